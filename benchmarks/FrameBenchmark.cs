namespace Falvin.Benchmarks;

/// <summary>The 99th percentile of a frame's time in the heaviest scene of each room.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public IEnumerable<(string, double)> Run()
    {
        List<(string, double)> rows = [];
        foreach ((string room, string scene) in RoomScenes.All)
            TestEngine.WithWindow(engine => rows.AddRange(Frames.Times(RoomScenes.Open(engine, scene), ($"frame-p99-ms-{room}", 0.99))));
        return rows;
    }
}
