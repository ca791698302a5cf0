namespace Falvin.Shell;

/// <summary>Where the wand's smoothing takes its factor from: a constant, the wand's height or its speed.</summary>
public enum Interpolation_Factor_Type
{
    FIXED,
    Y_POS_CURVE,
    DELTA_POS_CURVE,
}
