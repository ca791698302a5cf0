using System.Threading;

namespace Falvin.Benchmarks;

/// <summary>The most memory that the game holds while it loads and shows the heaviest level.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private static readonly TimeSpan Visit = TimeSpan.FromSeconds(15);

    public string Name => "peak-rss";

    public IEnumerable<(string, double)> Run()
    {
        using var game = new GameProcess("--scene", LevelBenchmark.Scene);
        game.WaitForLogLine(GameProcess.Running);
        Thread.Sleep(Visit);
        return [("peak-rss-mb", game.PeakMegabytes)];
    }
}
