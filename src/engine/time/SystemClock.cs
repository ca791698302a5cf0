/*
 * Measures real seconds since its construction; BeginFrame is empty because Now reads the running
 * timer directly.
 */
using System.Diagnostics;
using System.Threading;

namespace Falvin.Engine;

public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public void Sleep(TimeSpan duration) => Thread.Sleep(duration);

    public void BeginFrame() { }
}
