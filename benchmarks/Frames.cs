using System.Diagnostics;
using Falvin.App;
using Falvin.Game;

namespace Falvin.Benchmarks;

/// <summary>Runs the game's frames at 1280x720 and times them.</summary>
internal static class Frames
{
    public const int Rounds = 5, PerRound = 300;

    /// <summary>Opens a level, takes a piece with the pointer (the second player's, in a level for two), and returns what runs one frame
    /// of waving it about.</summary>
    public static Action HoldAPiece(TestEngine engine, string scene)
    {
        Startup.Run(new AppOptions { Scene = scene });
        engine.StepUntil(() => GameState.I is { gameplayStarted: true }, "the pieces");
        Vector2 piece = Scenes.Find<TouchObject>() is { } touch ? Press(engine, touch) : Grab(engine);
        return () =>
        {
            (float sin, float cos) = MathF.SinCos(Time.Now * 3);
            Input.Queue.MovePointer(piece + new Vector2(sin, cos) * 50);
            engine.Step();
        };
    }

    /// <summary>Presses the pointer on the front of a piece that the pointer drags, and keeps it pressed.</summary>
    private static Vector2 Press(TestEngine engine, TouchObject piece)
    {
        Vector3 front = piece.Transform.Position with { Z = -Stage.TouchHalfDepth };
        Vector2 pixel = Camera.Main!.WorldToScreen(front).AsVector2();
        Input.Queue.MovePointer(pixel);
        engine.Step();
        Input.Queue.Press(Key.PointerLeft);
        engine.Step();
        return pixel;
    }

    /// <summary>Clicks the pieces, and spots across them, until one is held; returns where it was taken.</summary>
    private static Vector2 Grab(TestEngine engine)
    {
        // Carried pieces first; a room's heaviest level may have only pieces that turn.
        foreach (WandPiece piece in Scenes.FindAll<Grabbable>().Concat<WandPiece>(Scenes.FindAll<Rotable>()))
        {
            Vector3[] corners = piece.Owner.GetInChildren<MeshRenderer>()?.Mesh?.Vertices ?? [];
            foreach (Vector3 spot in corners.Where((_, i) => i % 7 == 0).Select(corner => corner * 0.5f).Prepend(Vector3.Zero))
            {
                Vector2 pixel = Camera.Main!.WorldToScreen(piece.Transform.TransformPoint(spot)).AsVector2();
                // The wand glides to the pointer before it can choose what lies there.
                Input.Queue.MovePointer(pixel);
                engine.StepSeconds(0.5);
                engine.ClickAt(pixel);
                engine.Step();
                if (GrabTool.I!.interacting)
                    return pixel;
            }
        }

        throw new InvalidOperationException("No piece could be taken with the pointer.");
    }

    /// <summary>Opens a scene that needs no hand, lets it settle, and returns what runs one frame of it.</summary>
    public static Action Watch(TestEngine engine, string scene, double settlingSeconds = 3)
    {
        Startup.Run(new AppOptions { Scene = scene });
        engine.StepSeconds(settlingSeconds);
        return () => engine.Step();
    }

    /// <summary>For each quantile of the frame time, its median over several rounds. A first round only warms up.</summary>
    public static List<(string, double)> Times(Action frame, params (string Row, double Quantile)[] wanted)
    {
        List<double[]> rounds = [.. Enumerable.Range(0, Rounds + 1).Select(_ => SortedMilliseconds(frame))];
        return [.. wanted.Select(row =>
            (row.Row, rounds.Skip(1).Select(round => round[(int)(row.Quantile * PerRound)]).Order().ElementAt(Rounds / 2)))];
    }

    /// <summary>The median time of a round of frames.</summary>
    public static double Median(Action frame) => SortedMilliseconds(frame)[PerRound / 2];

    private static double[] SortedMilliseconds(Action frame) =>
    [
        .. Enumerable.Range(0, PerRound).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order(),
    ];
}
