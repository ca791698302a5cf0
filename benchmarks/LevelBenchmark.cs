namespace Falvin.Benchmarks;

/// <summary>Frames of the heaviest level at 1280x720, with a piece held and moving.</summary>
internal sealed class LevelBenchmark : IBenchmark
{
    public const string Scene = "level-16";

    public string Name => "level";

    public IEnumerable<(string, double)> Run()
    {
        List<(string, double)> rows = [];
        TestEngine.WithWindow(engine =>
        {
            Action frame = Frames.HoldAPiece(engine, Scene);
            engine.Draws = true;
            rows.AddRange(Frames.Times(frame, ("level-frame-median-ms", 0.5), ("level-frame-p99-ms", 0.99)));
            rows.Add(("level-frame-bytes", Math.Round(Measure.AllocatedBytes(frame, Frames.PerRound))));

            engine.Draws = false;
            rows.AddRange(Frames.Times(frame, ("level-logic-and-score-ms", 0.5)));
        });

        // The score is drawn too, so the logic alone is what is left without a graphics device.
        using var headless = TestEngine.Headless();
        rows.AddRange(Frames.Times(Frames.HoldAPiece(headless, Scene), ("level-logic-ms", 0.5)));
        return rows;
    }
}
