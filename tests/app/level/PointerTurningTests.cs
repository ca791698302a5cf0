using Falvin.Game;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

/// <summary>
/// How far the platform and the turning pieces turn for paths of the pointer, printed as tables. A child aims within about ten
/// degrees, so a small slip of the hand must turn little, and where the pointer is must decide what is shown.
/// </summary>
public sealed class PointerTurningTests(ITestOutputHelper output)
{
    private const float Nudge = 10, Sweep = 300;
    private const float MostForANudge = 8, LeastForASweep = 45, MostAfterTheWayBack = 2;
    private const float RingRadius = 100, RingTolerance = 2;

    /// <summary>
    /// On a ring seen aslant, an even turn on the screen does not keep the part taken exactly under the pointer, and one seen nearly
    /// edge-on, as the dragon's wing is at the start, leaves it far behind; but it must go round the same way as the pointer.
    /// </summary>
    private const float MostGripDrift = 90;
    private const float PixelsPerFrame = 6;
    private const int SettleFrames = 8;
    private const double QuickFrameRate = 144;
    private const float Margin = 12;

    private static readonly string[] Compass = ["E", "NE", "N", "NW", "W", "SW", "S", "SE"];

    [Fact]
    public void EveryKnobTurnsThePlatformGentlyTheWayThePointerPullsItAndTheWayBackBringsItBack() => TestEngine.WithWindow(engine =>
    {
        List<string> faults = [];
        output.WriteLine($"{"level",-9}{"platform",9}  {"knob",-7}{"taken",-7}"
            + $"{string.Join("", Compass.Select(point => $"{point + " " + Nudge,8}"))}{"sweep",8}{"back",7}");
        foreach (string scene in new[] { "level-7", "level-9", "level-18" })
        {
            var player = new ScriptedPlayer(engine);
            engine.Restart();
            player.OpenLevel(scene);
            Transform platform = GameState.I!.platform.Transform;
            // At the start, and half-way to the solution, where the knobs stand between the four quarters.
            foreach (float heading in new[] { 0, GameState.I.level_data!.solution_platform_rotation / 2 })
            {
                platform.LocalRotation = Rotations.Euler(-90, 0, heading);
                foreach ((string name, PlatformHandle knob) in Knobs())
                {
                    foreach (bool quickly in new[] { false, true })
                    {
                        string taking = $"{scene} at {heading:0} {name} {(quickly ? "quick" : "calm")}";
                        string row = $"{scene,-9}{heading,9:0}  {name,-7}{(quickly ? "quick" : "calm"),-7}";
                        platform.LocalRotation = Rotations.Euler(-90, 0, heading);
                        // A knob behind the pieces cannot be taken, but the one nearest the viewer always can.
                        if (!player.TryChoose(knob))
                        {
                            output.WriteLine(row + "hidden behind the pieces");
                            if (name == "front")
                                faults.Add($"{taking}: hidden behind the pieces");
                            continue;
                        }

                        if (quickly)
                            TakeQuickly(engine, knob);
                        else
                            player.Grab(knob);
                        if (GrabTool.I!.current_target != knob || !GrabTool.I.interacting)
                        {
                            output.WriteLine(row + "let go at once");
                            faults.Add($"{taking}: let go at once");
                            continue;
                        }

                        faults.AddRange(MeasureKnob(engine, knob, out string figures).Select(fault => $"{taking}: {fault}"));
                        output.WriteLine(row + figures);
                        player.PressCircle();
                    }
                }
            }
        }

        Assert.Empty(faults);
    });

    [Fact]
    public void ARingsPieceShowsTheSameAngleForTheSamePointerPositionHoweverThePointerCameThere() => TestEngine.WithWindow(engine =>
    {
        List<string> faults = [];
        output.WriteLine($"{"level",-9}{"platform",9}  {"piece",-22}{"round",7}{"across",8}{"back",7}{"spot",7}{"quarter",9}");
        foreach (string scene in new[] { "level-9", "level-13", "level-18" })
        {
            foreach (float platformDegrees in new[] { 0f, 45f })
            {
                var player = new ScriptedPlayer(engine);
                engine.Restart();
                player.OpenLevel(scene);
                GameState.I!.platform.Transform.LocalRotation = Rotations.Euler(-90, 0, platformDegrees);
                engine.Step();
                foreach (Rotable piece in Scenes.FindAll<Rotable>())
                {
                    player.Grab(piece);
                    Vector2 centre = ScriptedPlayer.PixelOf(piece.Transform.Position);
                    float radius = MathF.Min(RingRadius, RoomAround(centre));
                    Vector2 At(float degrees) => centre + Direction(degrees) * radius;

                    Follow(engine, At(90));
                    Quaternion there = piece.Transform.LocalRotation;
                    float[] misses =
                    [
                        // Once round.
                        MissAfter(engine, piece, [.. Arc(At, 90, 450)]),
                        // Straight across the middle, and back round the other half.
                        MissAfter(engine, piece, [At(270), .. Arc(At, 270, 450)]),
                        // A quarter back, across the middle, and a quarter on.
                        MissAfter(engine, piece, [.. Arc(At, 90, 0), At(180), .. Arc(At, 180, 90)]),
                    ];
                    float spot = Rotations.Angle(there, piece.Transform.LocalRotation);
                    float quarter = GripAfterAQuarter(engine, piece, At);
                    player.PressCircle();

                    string name = piece.Owner.Name.Split('/')[^1];
                    output.WriteLine($"{scene,-9}{platformDegrees,9:0}  {name + $" ({radius:0} px)",-22}"
                        + $"{misses[0],7:0.0}{misses[1],8:0.0}{misses[2],7:0.0}{spot,7:0.0}{quarter,9:0.0}");
                    string taken = $"{scene} at {platformDegrees}: {name}";
                    if (misses.Max() > RingTolerance)
                        faults.Add($"{taken} is {misses.Max():0.0} degrees from where it was at the same spot");
                    if (MathF.Abs(quarter) > MostGripDrift)
                        faults.Add($"{taken}: the part taken is {quarter:0.0} degrees from the pointer after a quarter round");
                }
            }
        }

        Assert.Empty(faults);
    });

    /// <summary>Nudges and sweeps the pointer from where it took a knob, and says what breaks the bounds.</summary>
    private static List<string> MeasureKnob(TestEngine engine, PlatformHandle knob, out string figures)
    {
        List<string> faults = [];
        Vector2 start = Input.PointerPosition;
        List<float> nudges = [];
        foreach (Vector2 way in Compass.Select((_, i) => Direction(i * 45f)))
        {
            float before = Heading();
            nudges.Add(Follow(engine, start + way * Nudge) - before);
            float back = Follow(engine, start) - before;
            if (MathF.Abs(back) > MostAfterTheWayBack)
                faults.Add($"{back:0.0} degrees off after {Nudge} px and back");
        }

        (Vector2 pull, float sign) = SweepFrom(start, ScriptedPlayer.WayOf(knob));
        float beforeSweep = Heading();
        float sweep = Follow(engine, start + pull * Sweep) - beforeSweep;
        float sweepBack = Follow(engine, start) - beforeSweep;

        figures = $"{string.Join("", nudges.Select(turn => $"{turn,8:0.0}"))}{sweep,8:0.0}{sweepBack,7:0.0}";
        if (nudges.Max(MathF.Abs) > MostForANudge)
            faults.Add($"{nudges.Max(MathF.Abs):0.0} degrees for {Nudge} px");
        if (sweep * sign < LeastForASweep)
            faults.Add($"{sweep:0.0} degrees for {Sweep} px the way the knob moves");
        if (MathF.Abs(sweepBack) > MostAfterTheWayBack)
            faults.Add($"{sweepBack:0.0} degrees off after the sweep and back");
        return faults;
    }

    /// <summary>
    /// Jumps the pointer from the platform's middle onto a knob and clicks at once, as a hurried child does, in a window that draws
    /// faster than the board reports where the wand is.
    /// </summary>
    private static void TakeQuickly(TestEngine engine, PlatformHandle knob)
    {
        double frameRate = engine.Clock.FramesPerSecond;
        Input.Queue.MovePointer(ScriptedPlayer.PixelOf(GameState.I!.platform.Transform.Position));
        engine.Step(SettleFrames);
        engine.Clock.FramesPerSecond = QuickFrameRate;
        Input.Queue.MovePointer(ScriptedPlayer.PixelOf(knob.handle_center.Position));
        Input.Queue.Press(Key.PointerLeft);
        engine.Step(2);
        Input.Queue.Release(Key.PointerLeft);
        engine.Step(SettleFrames);
        engine.Clock.FramesPerSecond = frameRate;
    }

    /// <summary>The four knobs, named by where the viewer sees them.</summary>
    private static IEnumerable<(string Name, PlatformHandle Knob)> Knobs()
    {
        Vector3 eye = Camera.Main!.Transform.Position;
        PlatformHandle[] byDistance =
            [.. Scenes.FindAll<PlatformHandle>().OrderBy(knob => Vector3.Distance(knob.handle_center.Position, eye))];
        PlatformHandle[] sides = [.. byDistance[1..3].OrderBy(knob => ScriptedPlayer.PixelOf(knob.handle_center.Position).X)];
        return [("front", byDistance[0]), ("left", sides[0]), ("right", sides[1]), ("back", byDistance[3])];
    }

    /// <summary>The platform's heading in degrees about the vertical.</summary>
    private static float Heading() => Maths.SignedAngle(-Vector3.UnitZ, GameState.I!.platform.Transform.Up, Vector3.UnitY);

    /// <summary>The way along a knob's motion for a sweep that stays in the window, and the sign of the turn it should give.</summary>
    private static (Vector2 Pull, float Sign) SweepFrom(Vector2 start, Vector2 tangent) =>
        InWindow(start + tangent * Sweep) || !InWindow(start - tangent * Sweep) ? (tangent, 1) : (-tangent, -1);

    private static bool InWindow(Vector2 pixel) =>
        Vector2.Clamp(pixel, new Vector2(Margin), Screen.Size - new Vector2(Margin)) == pixel;

    private static float RoomAround(Vector2 pixel) =>
        MathF.Min(MathF.Min(pixel.X, Screen.Width - pixel.X), MathF.Min(pixel.Y, Screen.Height - pixel.Y)) - Margin;

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegreesToRadians), MathF.Sin(degrees * Maths.DegreesToRadians));

    private static IEnumerable<Vector2> Arc(Func<float, Vector2> at, float from, float to)
    {
        const float StepDegrees = 3;
        int steps = (int)MathF.Ceiling(MathF.Abs(to - from) / StepDegrees);
        return Enumerable.Range(1, steps).Select(step => at(Maths.Lerp(from, to, step / (float)steps)));
    }

    /// <summary>
    /// Goes a quarter round the ring from the pointer's spot, and tells how many degrees round the centre on the screen the part of the
    /// piece that was under the pointer is from the pointer then.
    /// </summary>
    private static float GripAfterAQuarter(TestEngine engine, Rotable piece, Func<float, Vector2> at)
    {
        Ray sight = Camera.Main!.ScreenToRay(at(90));
        Vector3 axis = piece.Transform.Forward;
        Assert.True(sight.Hits(new Plane(axis, -Vector3.Dot(axis, piece.Transform.Position)), out float distance));
        Vector3 taken = piece.Transform.InverseTransformPoint(sight.PointAt(distance));

        Follow(engine, [.. Arc(at, 90, 180)]);
        Vector2 centre = ScriptedPlayer.PixelOf(piece.Transform.Position);
        Vector2 shown = ScriptedPlayer.PixelOf(piece.Transform.TransformPoint(taken)) - centre, pointed = Input.PointerPosition - centre;
        float drift = Maths.DeltaAngle(DegreesOf(pointed), DegreesOf(shown));
        Follow(engine, [.. Arc(at, 180, 90)]);
        return drift;

        static float DegreesOf(Vector2 arm) => MathF.Atan2(arm.Y, arm.X) * Maths.RadiansToDegrees;
    }

    /// <summary>How far a piece has turned, as the pointer went along a path that ends where it began.</summary>
    private static float MissAfter(TestEngine engine, Rotable piece, Vector2[] path)
    {
        Quaternion before = piece.Transform.LocalRotation;
        Follow(engine, path);
        return Rotations.Angle(before, piece.Transform.LocalRotation);
    }

    /// <summary>Moves the pointer along straight lines at a steady pace, lets the wand settle, and tells the platform's heading.</summary>
    private static float Follow(TestEngine engine, params Vector2[] path)
    {
        foreach (Vector2 to in path)
        {
            Vector2 from = Input.PointerPosition;
            int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / PixelsPerFrame));
            for (int frame = 1; frame <= frames; frame++)
            {
                Input.Queue.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
                engine.Step();
            }
        }

        engine.Step(SettleFrames);
        return Heading();
    }
}
