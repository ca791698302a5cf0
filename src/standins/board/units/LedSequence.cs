using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Falvin.StandIns.Board;

/// <summary>What a stored record makes the LEDs do.</summary>
internal sealed class LedSequence(LEDConfig config)
{
    private const float ShortestDuration = 0.125f;

    /// <summary>How far from the magnet an LED still glows when it follows it, in centimetres.</summary>
    private const float FollowRadius = 11;

    private readonly Vector3 color = new Vector3(config.RGB[0], config.RGB[1], config.RGB[2]) / 255 * (config.Intensity / 255f);

    public float Duration => Math.Max(config.Duration, ShortestDuration);

    /// <summary>The red, green and blue of one LED, some seconds into the sequence.</summary>
    public Vector3 ColorOf(int led, float seconds, float distanceToMagnet) =>
        Selects(led) ? color * Brightness(Maths.Repeat(seconds * config.Frequency + config.PhaseDiff, 1), distanceToMagnet) : default;

    private bool Selects(int led) => (MATRIX_GROUP)config.Group switch
    {
        MATRIX_GROUP.G_0_15 => (config.Mask >> led & 1) != 0,
        MATRIX_GROUP.SINGLE => config.Mask == led,
        MATRIX_GROUP.ALL => true,
        _ => false,
    };

    private float Brightness(float phase, float distanceToMagnet) => (MATRIX_INTENSITY_MODE)config.Mode switch
    {
        MATRIX_INTENSITY_MODE.ON => 1,
        MATRIX_INTENSITY_MODE.BREATH => (1 - MathF.Cos(phase * MathF.Tau)) / 2,
        MATRIX_INTENSITY_MODE.SQUARE => phase < 0.5f ? 1 : 0,
        MATRIX_INTENSITY_MODE.RAMPUP => phase,
        MATRIX_INTENSITY_MODE.RAMPDOWN => 1 - phase,
        MATRIX_INTENSITY_MODE.TRIANGLE => 1 - MathF.Abs(2 * phase - 1),
        MATRIX_INTENSITY_MODE.FOLLOWMAG => Maths.SmoothStep(1, 0, distanceToMagnet / FollowRadius),
        _ => 0,
    };
}
