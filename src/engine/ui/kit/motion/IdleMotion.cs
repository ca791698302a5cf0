namespace Falvin.Engine.UI;

/// <summary>Keeps something gently moving on real time. Only the picture moves: its transform and its place for the pointer stay.</summary>
public sealed class IdleMotion : UiComponent
{
    private float phase;

    /// <summary>The length of one cycle.</summary>
    public float Seconds { get; set; } = 2;

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; set; }

    /// <summary>The distance it rises and sinks.</summary>
    public float Bob { get; set; }

    /// <summary>The degrees it rocks to either side.</summary>
    public float Sway { get; set; }

    /// <summary>Whether it turns once in each cycle.</summary>
    public bool Spins { get; set; }

    protected override void OnDisable() => Rect.Idle = Matrix3x2.Identity;

    protected override void OnAnimate()
    {
        phase = (phase + Time.RealDelta / Seconds * MathF.Tau) % MathF.Tau;
        float wave = MathF.Sin(phase);
        Rect.Idle = Matrix3x2.CreateScale(1 + Swell * wave, Rect.LocalRect.Center)
            * Matrix3x2.CreateRotation(Sway * Maths.DegreesToRadians * wave - (Spins ? phase : 0))
            * Matrix3x2.CreateTranslation(0, Bob * wave);
    }
}
