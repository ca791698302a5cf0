using System.Diagnostics;

namespace kel;

/// <summary>A date and time that never runs backwards: the local time at first use, carried on by the performance counter.</summary>
public readonly record struct MonotonicTimestamp(DateTime time)
{
    public const long tick_frequency = TimeSpan.TicksPerSecond;

    public static readonly DateTime origin = DateTime.UnixEpoch;

    private static readonly DateTime firstTime = DateTime.Now;
    private static readonly long firstCount = Stopwatch.GetTimestamp();

    public static MonotonicTimestamp Now() => new(firstTime + Stopwatch.GetElapsedTime(firstCount));

    public static TimeSpan operator -(MonotonicTimestamp to, MonotonicTimestamp from) => to.time - from.time;
}
