namespace Falvin.Engine;

/// <summary>The current frame's time, in seconds. Game time follows <see cref="Scale"/> and can stand still; real time does not.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a load or a stall does not make things jump.</summary>
    private const float LongestDelta = 0.2f;

    private static double fixedNow;
    private static float frameDelta;
    private static bool inFixedStep;

    public static IClock Clock { get; private set; } = new SteppedClock();

    /// <summary>How fast game time runs: 1 normally, 0 while paused.</summary>
    public static float Scale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>Game time since start-up.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>The game time this frame covers; <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => inFixedStep ? FixedDelta : frameDelta;

    /// <summary>The game time of the latest fixed step.</summary>
    public static float FixedNow => (float)fixedNow;

    /// <summary>Real time since start-up, as of the beginning of this frame.</summary>
    public static float RealNow => (float)PreciseRealNow;

    public static float RealDelta { get; private set; }

    internal static double PreciseNow { get; private set; }

    internal static double PreciseRealNow { get; private set; }

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        PreciseRealNow = clock.Now;
        PreciseNow = fixedNow = RealDelta = frameDelta = FrameCount = 0;
        Scale = 1;
    }

    internal static void BeginFrame()
    {
        Clock.BeginFrame();
        double now = Clock.Now;
        RealDelta = Math.Min((float)(now - PreciseRealNow), LongestDelta);
        PreciseRealNow = now;
        frameDelta = RealDelta * Scale;
        PreciseNow += frameDelta;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if one is due, and otherwise leaves the fixed phase.</summary>
    internal static bool NextFixedStep()
    {
        inFixedStep = fixedNow + FixedDelta <= PreciseNow;
        if (inFixedStep)
            fixedNow += FixedDelta;
        return inFixedStep;
    }
}
