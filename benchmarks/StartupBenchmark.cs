using System.Diagnostics;

namespace Falvin.Benchmarks;

/// <summary>From starting the process to its first drawn frame: the median of several starts.</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 7;

    public string Name => "startup";

    public IEnumerable<(string, double)> Run() =>
        [("startup-ms", Enumerable.Range(0, Starts).Select(_ => TimeOneStart()).Order().ElementAt(Starts / 2))];

    private static double TimeOneStart()
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameProcess();
        game.WaitForFirstFrame();
        return watch.ElapsedMilliseconds;
    }
}
