namespace Falvin.Engine;

/// <summary>The ways a device can be held.</summary>
[Flags]
public enum Orientations
{
    LandscapeLeft = 1,
    LandscapeRight = 2,
}

/// <summary>The orientation lock of a device that turns. A desktop never does, so there it only keeps what was asked for.</summary>
public static class ScreenRotation
{
    /// <summary>How the device is held, as the system last reported.</summary>
    public static Orientations Current { get; set; } = Orientations.LandscapeLeft;

    public static Orientations Allowed { get; set; } = Orientations.LandscapeLeft | Orientations.LandscapeRight;
}
