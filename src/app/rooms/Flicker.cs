/*
 * Sets the glow's alpha in every frame from three sine waves around the alpha it had at the start;
 * the random phase keeps glows out of step.
 */
namespace Falvin.App;

/// <summary>Makes a glow waver like a flame.</summary>
public sealed class Flicker(Material glow, float speed) : Component
{
    /// <summary>
    /// The waves sum to at most 1 + 0.6 + 0.3 = 1.9, so the alpha stays within about 0.7 to 1.3
    /// times its start.
    /// </summary>
    private const float Depth = 0.16f;

    private readonly Color steady = glow.Color;
    private readonly float phase = SharedRandom.Range(0, MathF.Tau);

    protected override void OnUpdate()
    {
        float time = Time.RealNow * speed + phase;
        float waver = MathF.Sin(time) + 0.6f * MathF.Sin(2.7f * time) + 0.3f * MathF.Sin(6.1f * time);
        glow.Color = steady.WithAlpha(steady.A * (1 + Depth * waver));
    }
}
