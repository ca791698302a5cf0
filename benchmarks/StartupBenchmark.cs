using System.Diagnostics;

namespace Falvin.Benchmarks;

/// <summary>
/// From starting the process to its first drawn frame, which is the title card, and on to the game's own first frame, which also waits
/// for the board's greeting. Each is the median of several starts.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 7;

    public string Name => "startup";

    public IEnumerable<(string, double)> Run()
    {
        List<(double Card, double Game)> starts = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart())];
        return [("startup-ms", Median(start => start.Card)), ("startup-to-game-ms", Median(start => start.Game))];

        double Median(Func<(double Card, double Game), double> of) => starts.Select(of).Order().ElementAt(Starts / 2);
    }

    private static (double, double) TimeOneStart()
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameProcess();
        game.WaitForLogLine(GameProcess.FirstFrame);
        double card = watch.ElapsedMilliseconds;
        game.WaitForLogLine(GameProcess.Running);
        return (card, watch.ElapsedMilliseconds);
    }
}
