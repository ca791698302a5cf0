using System.Diagnostics;

namespace Falvin.Benchmarks;

internal static class Measure
{
    /// <summary>The median seconds that some work takes, after it has run often enough to be fully compiled.</summary>
    public static double MedianSeconds(Action work, int runs = 15, double warmUpSeconds = 1)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < warmUpSeconds;)
            work();

        var seconds = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            seconds[run] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        Array.Sort(seconds);
        return seconds[runs / 2];
    }

    /// <summary>The mean bytes that some work allocates on this thread.</summary>
    public static double AllocatedBytes(Action work, int runs = 600)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
