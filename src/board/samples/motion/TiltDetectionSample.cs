using Falvin.Engine.UI;

namespace Nuvik.Framework.Samples;

/// <summary>Writes what the <see cref="TiltDetection"/> on its object last found across the middle of the window.</summary>
public sealed class TiltDetectionSample : Component
{
    private TiltDetection _tiltDetection = null!;

    public string label { get; private set; } = "";

    protected override void OnWake() => (_tiltDetection = Owner.Require<TiltDetection>()).OnNewTiltDetected = Describe;

    protected override void OnQuit() => _tiltDetection.OnNewTiltDetected -= Describe;

    protected override void OnGui() => Gui.Label(new Rect(Gui.Size.X / 2 - 150, Gui.Size.Y / 2 - 25, 350, 50), label);

    // Adding zero turns a rounded -0 into 0.
    private void Describe(TiltDetection.TiltOrientation orientation, float angle) =>
        label = FormattableString.Invariant($"Current orientation: {orientation} with angle {MathF.Round(angle, 2) + 0}");
}
