using System.Diagnostics;
using Falvin.App;
using Falvin.Game;

namespace Falvin.Benchmarks;

/// <summary>Frames of the heaviest level at 1280x720, with a piece held and moving.</summary>
internal sealed class LevelBenchmark : IBenchmark
{
    public const string Scene = "level-16";

    private const int Rounds = 5, FramesPerRound = 300;

    public string Name => "level";

    public IEnumerable<(string, double)> Run()
    {
        List<(string, double)> rows = [];
        TestEngine.WithWindow(engine =>
        {
            Action frame = HoldAPiece(engine);
            engine.Draws = true;
            rows.AddRange(FrameTimes(frame, ("level-frame-median-ms", 0.5), ("level-frame-p99-ms", 0.99)));
            rows.Add(("level-frame-bytes", Math.Round(Measure.AllocatedBytes(frame, FramesPerRound))));

            engine.Draws = false;
            rows.AddRange(FrameTimes(frame, ("level-logic-and-score-ms", 0.5)));
        });

        // The score is drawn too, so the logic alone is what is left without a graphics device.
        using var headless = TestEngine.Headless();
        rows.AddRange(FrameTimes(HoldAPiece(headless), ("level-logic-ms", 0.5)));
        return rows;
    }

    /// <summary>Grabs a piece with the pointer, and returns what runs one frame of waving it about.</summary>
    private static Action HoldAPiece(TestEngine engine)
    {
        Startup.Run(new AppOptions { Scene = Scene });
        engine.StepUntil(() => GameState.I is { gameplayStarted: true }, "the pieces");
        Vector2 piece = Camera.Main!.WorldToScreen(Scenes.Find<Grabbable>()!.Transform.Position).AsVector2();
        engine.ClickAt(piece);
        engine.StepUntil(() => GrabTool.I!.interacting, "the grab");
        return () =>
        {
            (float sin, float cos) = MathF.SinCos(Time.Now * 3);
            Input.Queue.MovePointer(piece + new Vector2(sin, cos) * 50);
            engine.Step();
        };
    }

    /// <summary>For each quantile of the frame time, its median over several rounds. A first round only warms up.</summary>
    private static List<(string, double)> FrameTimes(Action frame, params (string Row, double Quantile)[] wanted)
    {
        List<double[]> rounds = [.. Enumerable.Range(0, Rounds + 1).Select(_ => SortedMilliseconds(frame))];
        return [.. wanted.Select(row =>
            (row.Row, rounds.Skip(1).Select(round => round[(int)(row.Quantile * FramesPerRound)]).Order().ElementAt(Rounds / 2)))];
    }

    private static double[] SortedMilliseconds(Action frame) =>
    [
        .. Enumerable.Range(0, FramesPerRound).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order(),
    ];
}
