/*
 * Checks how the wand's tip follows the pointer and how pieces are chosen, carried, turned,
 * refused and let go. The tests open a level through ScriptedPlayer, queue input, step the engine
 * and read the outcome from GrabTool and the pieces. Queued input needs a stepped frame to take
 * effect, so a check comes after a step or a wait. The drag tests share two helpers that belong
 * together: DragRound leaves the button down, and AssertStaysWhenLetGo brings it up.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>How the wand and the pieces answer. Without graphics every shadow scores as perfect, so releasing needs a window.</summary>
public sealed class HandlingTests
{
    private static GameState Game => GameState.I!;

    private static Vector3 Tip => GrabTool.I!.hook.Position;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheTipIsUnderThePointerWithinTwoFramesAllOverThePicture(int width, int height)
    {
        using var engine = TestEngine.Headless(width, height);
        new ScriptedPlayer(engine).OpenLevel("level-10");
        // The fixed seed gives the same 200 spots in each run.
        var random = new Random(1);

        for (int move = 0; move < 200; move++)
        {
            // Keeps 2 percent clear of each edge: on a width of 1280, x runs from 25.6 to 1254.4.
            Vector2 pixel = (new Vector2(random.NextSingle(), random.NextSingle()) * 0.96f + new Vector2(0.02f)) * Screen.Size;
            Input.Queue.MovePointer(pixel);
            engine.Step(2);
            Assert.InRange(Vector2.Distance(pixel, ScriptedPlayer.PixelOf(Tip)), 0, 2);
        }
    }

    [Fact]
    public void ACarriedPieceStopsAtItsLimitsAndComesBackAtOnce()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        Transform piece = Scenes.Find<Grabbable>()!.Transform;
        player.Grab(piece.Owner.Require<Grabbable>());

        player.PointAt(new Vector3(25, 28, 0));
        AssertNear(new Vector3(9, 20, 0), piece.Position);
        // The pointer is still beyond the limits, yet going back by 3 and 1 moves the piece from
        // (9, 20) to (6, 19). The overshoot is forgotten, so the player need not undo it before
        // the piece answers.
        player.PointAt(new Vector3(22, 27, 0));
        AssertNear(new Vector3(6, 19, 0), piece.Position);
        // The opposite corner gives the lower limits, so the piece is free from -9 to 9 across and
        // from 2 to 20 upward.
        player.PointAt(new Vector3(-20, -3, 0));
        AssertNear(new Vector3(-9, 2, 0), piece.Position);
    }

    [Fact]
    public void ATurningPieceTakenByTheBoardsWandLetsGoOutsideItsBandAndResumesWithoutAJump()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-2");
        // The pointer still steers the wand, but the piece turns as the wand of a real board turns it.
        GrabTool.I!.pointer = null;
        Rotable piece = Scenes.Find<Rotable>()!;
        Quaternion start = piece.Transform.LocalRotation;
        player.Grab(piece);

        // Offsets are world units from the piece's centre. At 14 the wand is outside the band, so
        // the angle holds and the ghost shows. Coming back at (0, 4), a quarter circle from the
        // first spot, still gives 0, because the turn is taken up afresh from there. From (0, 4)
        // to (-4, 4) the wand goes 45 degrees round, and so does the piece.
        Assert.Equal((0, false), TurnAfterVisiting(4, 0));
        Assert.Equal((0, true), TurnAfterVisiting(14, 0));
        Assert.Equal((0, false), TurnAfterVisiting(0, 4));
        Assert.Equal((45, false), TurnAfterVisiting(-4, 4));

        (int Degrees, bool GhostShows) TurnAfterVisiting(float x, float y)
        {
            player.PointAt(piece.Transform.Position + new Vector3(x, y, 0));
            player.Wait(1);
            return (Maths.RoundToInt(Rotations.Angle(start, piece.Transform.LocalRotation)), piece.gizmoInactive.Owner.Active);
        }
    }

    [Fact]
    public void ATurningPieceTakenByThePointerKeepsItsAngleOverItsCentreAndFollowsThePointerFarOut()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-2");
        Rotable piece = Scenes.Find<Rotable>()!;
        Vector2 centre = ScriptedPlayer.PixelOf(piece.Transform.Position);
        player.Grab(piece);
        // The angle to compare with is read only after the pointer has been led to a known spot,
        // 60 pixels from the centre along y, so the results do not depend on where the grab took
        // hold.
        Quaternion start = Visit(0, 60);

        // The points (4, 3) and (-3, -4) lie 5 pixels from the centre, where the angle is kept and
        // the ghost shows. The point (-60, 0) is a quarter circle from the start and turns the
        // piece by 90.
        Assert.Equal((0, true), TurnAfterVisiting(4, 3));
        Assert.Equal((90, false), TurnAfterVisiting(-60, 0));
        Assert.Equal((90, true), TurnAfterVisiting(-3, -4));
        // Well beyond the band within which the board's wand turns it.
        Assert.Equal((180, false), TurnAfterVisiting(0, -260));
        // Back at the first spot the angle is 0 again, so nothing has built up over the centre or
        // far out.
        Assert.Equal((0, false), TurnAfterVisiting(0, 60));

        (int Degrees, bool GhostShows) TurnAfterVisiting(float x, float y) =>
            (Maths.RoundToInt(Rotations.Angle(start, Visit(x, y))), piece.gizmoInactive.Owner.Active);

        // Steps the engine before it returns. The tuple above is evaluated from left to right, so
        // the ghost is read after the move and not before it.
        Quaternion Visit(float x, float y)
        {
            Input.Queue.MovePointer(centre + new Vector2(x, y));
            player.Wait(0.5);
            return piece.Transform.LocalRotation;
        }
    }

    /// <summary>
    /// The speeds run from a slow pull to a flick. At 6 degrees a frame the 420 take 70 frames; at
    /// 150 the pointer is at 150, then 300, then 420.
    /// </summary>
    [Theory]
    [InlineData("level-2", 6)]
    [InlineData("level-6", 6)]
    [InlineData("level-6", 17)]
    [InlineData("level-2", 150)]
    public void ATurningPieceKeepsUpWithThePointerGoingRoundOneWayAndStaysWhereItIsLetGo(string scene, float degreesPerFrame) =>
        TestEngine.WithWindow(engine =>
        {
            var player = new ScriptedPlayer(engine);
            player.OpenLevel(scene);
            Rotable piece = Scenes.Find<Rotable>()!;
            Vector2 pivot = ScriptedPlayer.PixelOf(piece.Transform.Position);
            player.Choose(piece);

            TurnTrace trace = DragRound(engine, piece.Transform, piece.Transform.Position, degreesPerFrame, 420, at =>
                pivot + 100 * new Vector2(MathF.Cos(at), MathF.Sin(at)));
            // A turn below zero would mean that the piece went against the wand. Up to twice the
            // pointer's step is allowed, 12 degrees at 6 a frame, so that one frame may make up
            // for the one before.
            Assert.All(trace.PieceTurns, turn => Assert.InRange(turn, 0, 2 * degreesPerFrame));
            // The sum of the frames counts whole rounds. The final pose alone could not tell 420
            // degrees from 60.
            Assert.InRange(MathF.Abs(MathF.Abs(trace.PieceTotal) - 420), 0, 0.5f);
            AssertStaysWhenLetGo(engine, piece.Transform, pivot + new Vector2(0, 140));
        });

    [Fact]
    public void ThePlatformTurnsEvenlyAndAtOnceAsItsKnobIsPulledAndStaysWhereItIsWhenTheButtonComesUpAfterADrag() =>
        TestEngine.WithWindow(engine =>
        {
            var player = new ScriptedPlayer(engine);
            player.OpenLevel("level-7");
            Transform platform = Game.platform.Transform;
            PlatformHandle knob = ScriptedPlayer.NearestKnob();
            player.Choose(knob);
            Vector3 centre = Stage.PlatformCentre with { Y = Tip.Y };
            (Vector2 start, Vector2 pull) = (Input.PointerPosition, ScriptedPlayer.WayOf(knob));

            // Degrees here stand for pixels: 300 of them along the knob's way, at 5 a frame.
            TurnTrace trace = DragRound(engine, platform, centre, 5, 300, at => start + pull * (at * Maths.RadiansToDegrees));
            // The drag has 60 frames of pull and 3 at rest. Each pulling frame must turn the
            // platform a little, so it neither sticks nor jumps.
            Assert.All(trace.PieceTurns[..^3], turn => Assert.InRange(turn, 0.5f, 4));
            // With the knob's pull at its end the platform must stop too, without swinging on.
            Assert.All(trace.PieceTurns[^3..], turn => Assert.InRange(turn, -0.01f, 0.01f));
            // Over 60 frames this is 0.75 to 1.5 degrees a frame on average, which is stricter
            // than the range for single frames.
            Assert.InRange(MathF.Abs(trace.PieceTotal), 45, 90);
            // The pointer is led back to where the drag began, which would turn the platform back
            // if it were still held.
            AssertStaysWhenLetGo(engine, platform, start);
        });

    [Fact]
    public void AFixedPieceRocksKnocksAndShowsItsLockWhenTakenWithoutFadingAndALoosePieceBehindItIsStillTaken()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-7");
        StaticObject bow = Scenes.Find<StaticObject>()!;
        Quaternion rest = bow.Transform.LocalRotation;
        Vector2 spot = PixelOnto(bow);

        Input.Queue.MovePointer(spot);
        player.Wait(1);
        Assert.Equal((null, 1), (GrabTool.I!.current_target, bow.mat!.GetFloat("_Alpha")));
        // Z grows away from the camera, so the wand is nearer than the bow. The bow hides nothing
        // and has no reason to fade, which is what the alpha of 1 above relies on.
        Assert.True(Camera.Main!.Transform.Position.Z < Tip.Z && Tip.Z < bow.Transform.Position.Z, "The wand is not before the piece.");

        player.PressCircle();
        engine.Step(3);
        // Three frames after the press the bow has rocked by more than a degree without being
        // held. Two seconds later it must be back at exactly its resting rotation.
        Assert.Equal((false, true), (GrabTool.I.interacting, Rotations.Angle(rest, bow.Transform.LocalRotation) > 1));
        Assert.Single(engine.Sound.Played, "sfx_piece_stays");
        Assert.True(bow.sign is { ActiveInHierarchy: true }, "The bow shows no lock.");
        player.Wait(2);
        Assert.Equal((rest, false), (bow.Transform.LocalRotation, bow.sign.Active));

        Grabbable shaft = Scenes.Find<Grabbable>()!;
        Ray sight = Camera.Main.ScreenToRay(spot);
        // Puts the shaft on the same line of sight, 4 units farther away than the bow, so both lie
        // under the unmoved pointer and the bow comes first.
        shaft.Transform.Position = sight.PointAt(Vector3.Distance(sight.Origin, bow.Transform.Position) + 4);
        player.Wait(1);
        player.PressCircle();
        Assert.Equal((true, shaft), (GrabTool.I.interacting, GrabTool.I.current_target));
        // Single fails on a second occurrence as well, so this shows that taking the shaft did not
        // make the bow knock again.
        Assert.Single(engine.Sound.Played, "sfx_piece_stays");
    }

    [Theory]
    [InlineData("level-19", "legs", "body")]
    [InlineData("level-19", "body", "arms")]
    public void AQuickClickTakesAndHoldsThePieceUnderThePointerBeforeTheWandCatchesUp(string scene, string chosen, string pointed)
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel(scene);
        InteractableObject target = PieceNamed(pointed);
        // Another piece is chosen first, so the click has to replace a target the tool already
        // has.
        player.Choose(PieceNamed(chosen));

        // A window draws faster than the board reports where the wand is.
        engine.Clock.FramesPerSecond = 144;
        // The move and the press are queued for the same frame, so the grab has to go by where the
        // pointer is now and not by where the tip still is.
        Input.Queue.MovePointer(PixelOnto(target, LevelLayers.Selectable));
        Input.Queue.Press(Key.PointerLeft);
        engine.Step();
        Assert.Equal((true, target), (GrabTool.I!.interacting, GrabTool.I.current_target));
        (Vector3 place, Quaternion turn) = (target.Transform.Position, target.Transform.Rotation);

        engine.Step();
        // The button comes up after two frames and the piece stays in hand. A quick click takes a
        // piece and keeps it, whereas letting the button up after a drag drops it, as
        // AssertStaysWhenLetGo checks.
        Input.Queue.Release(Key.PointerLeft);
        engine.StepSeconds(0.5);
        Assert.Equal((true, target), (GrabTool.I.interacting, GrabTool.I.current_target));
        // While the wand catches up with the pointer, the piece must not be pushed or turned by
        // the distance the wand covers.
        AssertNear(place, target.Transform.Position);
        Assert.InRange(Rotations.Angle(turn, target.Transform.Rotation), 0, 1);
    }

    [Theory]
    [InlineData("level-19")]
    [InlineData("level-2")]
    public void WhereverThePointerRestsOnAPieceThatPieceIsChosen(string scene)
    {
        using var engine = TestEngine.Headless();
        new ScriptedPlayer(engine).OpenLevel(scene);

        List<string> wrong = [];
        // Visits a grid of 16 pixels with a margin of 40 and collects the misses, so a failure
        // lists all the wrong spots at once.
        for (int x = 40; x < Screen.Width - 40; x += 16)
        {
            for (int y = 40; y < Screen.Height - 40; y += 16)
            {
                Vector2 pixel = new(x, y);
                Input.Queue.MovePointer(pixel);
                engine.Step(3);
                // Only spots whose ray meets a piece on the selectable layer count; elsewhere
                // whatever target the tool has is accepted.
                if (Physics.Raycast(Camera.Main!.ScreenToRay(pixel), out CastHit hit, layerMask: 1 << LevelLayers.Selectable)
                    && hit.Collider.Owner.Get<InteractableObject>() is { } under && GrabTool.I!.current_target != under)
                    wrong.Add($"{pixel}: {GrabTool.I.current_target} over {under}");
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void APieceDraggedPastTurningPiecesAndLetGoUnderThePauseMenuIsLetGoAndTurnsNothing() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-19");
        Rotable[] arms = [.. Scenes.FindAll<Rotable>()];
        Quaternion[] rest = [.. arms.Select(arm => arm.Transform.LocalRotation)];
        Grabbable body = Scenes.Find<Grabbable>()!;
        player.Choose(body);
        Vector2 from = Input.PointerPosition, past = ScriptedPlayer.PixelOf(arms[^1].Transform.Position) - new Vector2(200, 0);

        Input.Queue.Press(Key.PointerLeft);
        Glide(from, Vector2.Lerp(from, past, 0.5f));
        player.PressHome();
        // The button comes up while the menu covers the level. If that release went unnoticed, the
        // body would still be in hand after the pause and follow the pointer past the arms.
        Input.Queue.Release(Key.PointerLeft);
        engine.Step();
        player.PressHome();
        Glide(Vector2.Lerp(from, past, 0.5f), past);
        // Read with the pointer already past the arms and compared after it has gone all the way
        // back, so a body still held would be found elsewhere.
        Vector3 left = body.Transform.Position;
        Glide(past, from);

        Assert.Equal((false, left), (GrabTool.I!.interacting, body.Transform.Position));
        Assert.Equal(rest, arms.Select(arm => arm.Transform.LocalRotation));

        void Glide(Vector2 start, Vector2 end)
        {
            // The share runs from 1/30 to 1, so the glide ends exactly at its end. With
            // whole-number division it would stay at the start for 29 frames.
            for (int frame = 1; frame <= 30; frame++)
            {
                Input.Queue.MovePointer(Vector2.Lerp(start, end, frame / 30f));
                engine.Step();
            }
        }
    });

    [Fact]
    public void PauseFreezesTheWandAndLeavingLeavesNothingRunning()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-7");
        player.Grab(Scenes.Find<PlatformHandle>()!);
        player.Wait(0.5);

        player.PressHome();
        Vector3 frozen = Tip;
        // Neither a pointer move nor Space may reach the wand while time stands still: the tip
        // must stay and the platform must remain held.
        player.PointAt(new Vector3(0, 12, 0));
        engine.Tap(Key.Space);
        Assert.Equal((0, frozen, true), (Time.Scale, Tip, GrabTool.I!.interacting));
        Assert.Empty(engine.LayoutProblemsEverywhere());

        engine.Click("pause.settings");
        // Pressed over the settings, Home must not resume the game, so the scale is still 0.
        player.PressHome();
        Assert.Equal(0, Time.Scale);
        engine.Click(Shell.PopupManager.instance!.closeButton.Name);
        player.Wait(1);

        player.PressHome();
        // The pointer was moved during the pause, so the tip leaves its frozen place as soon as
        // time runs again.
        Assert.NotEqual(frozen, Tip);
        engine.Click("pause");
        engine.Click("pause.leave");
        player.WaitUntil(() => Scenes.Find(GameStates.LevelSelection.Name) is not null, "the level selection");

        // The level was left from the pause menu, where the scale is 0; without being set back,
        // the level selection would stand still.
        Assert.Equal(1, Time.Scale);
        Assert.DoesNotContain(engine.Sound.Audible, sound => sound.Name == "sfx_board_rotation");
    }

    [Fact]
    public void AWandOffTheBoardIsCalledBack()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");

        Input.Queue.MovePointer(new Vector2(Screen.Width, 300));
        player.Wait(1.5);
        Assert.True(Game.outOfBoundPopup.IsOpen);
        Assert.Empty(engine.LayoutProblemsEverywhere());

        player.PointAt(new Vector3(0, 12, 0));
        Assert.False(Game.outOfBoundPopup.IsOpen);
    }

    [Fact]
    public void TheBarFollowsTheShadowAndAPieceThatHidesTheWandFades() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        Material bar = Scenes.Find("eval_bar")!.Require<MeshRenderer>().Material!;
        StaticObject body = Scenes.Find<StaticObject>()!;
        Grabbable tail = Scenes.Find<Grabbable>()!;

        // The wheel moves the wand in depth, here away from the camera, so that the body hides it
        // and fades to 0.1.
        Input.Queue.Scroll(8);
        player.PointAt(body.Transform.Position);
        player.Wait(3);
        Assert.Equal(0.1f, body.mat!.GetFloat("_Alpha"), 0.01f);
        Assert.InRange(bar.GetFloat("_Value"), 0, 0.3f);

        // Held 2.5 units above its solution, the tail gives a middling shadow: enough to raise the
        // bar, not enough to win.
        player.Carry(tail, tail.solution_position + new Vector3(0, 2.5f, 0));
        player.Wait(3);
        Assert.Equal((1, false), (body.mat.GetFloat("_Alpha"), Game.victory));
        Assert.InRange(bar.GetFloat("_Value"), 0.3f, 0.8f);

        player.Grab(tail);
        player.MoveHeldPiece(tail, tail.solution_position);
        player.Wait(3);
        Assert.InRange(bar.GetFloat("_Value"), 0.98f, 1);
        // The bar has risen twice by now, to the middle and then to the top, but the sound may
        // have played only once.
        Assert.Single(engine.Sound.Played, "sfx_bar_activation");
    });

    [Fact]
    public void AfterTheWheelWasTurnedInTheFirstLevelTheRestOfTheTreehouseIsWonWithThePointerAlone() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        player.PointAt(new Vector3(-8, 12, 0));
        Input.Queue.Scroll(6);
        player.Wait(1);
        Assert.InRange(Tip.Z, 3, 10);
        engine.Tap(Key.V);

        foreach (string level in new[] { "sailboat", "mushroom", "bird", "rabbit", "cat", "owl" })
        {
            player.WaitForVictoryPanel();
            engine.Click("victory.next");
            // The level just won may also report that play has started, so the name has to match
            // too before anything is solved.
            player.WaitUntil(() => Game is { gameplayStarted: true, level_data.Name: var name } && name == level, level);
            // The 6 notches from the first level must not carry over. DepthNotches at the end
            // shows that Solve did not need the wheel either.
            Assert.Equal(0, Falvin.StandIns.Board.BoardControls.Current!.Depth);
            player.Solve();
        }

        Assert.Equal(0, player.DepthNotches);
    });

    /// <summary>
    /// Holds Circle down from the grab while the pointer goes round, frame by frame, and lets it up at the end; notes how far the
    /// thing turned about its forward axis in each frame, and how far the wand went round the centre.
    /// </summary>
    private static TurnTrace DragRound(TestEngine engine, Transform turned, Vector3 centre, float degreesPerFrame, float degrees,
        Func<float, Vector2> pointerAt)
    {
        // Read once before the drag: the thing turns about this axis, so the axis itself stays put
        // while Up goes round it.
        Vector3 axis = turned.Forward;
        Input.Queue.Press(Key.PointerLeft);
        engine.Step();
        Assert.True(GrabTool.I!.interacting);
        // The pointer first goes to the start of its path and the wand gets three frames to
        // arrive, so the way there from the grab is not measured as a turn.
        Input.Queue.MovePointer(pointerAt(0));
        engine.Step(3);

        List<float> turns = [];
        float wandTotal = 0;
        Vector3 wandWas = Maths.ProjectOnPlane(Tip - centre, axis);
        // The last frames stand still, for the wand to arrive.
        for (float at = degreesPerFrame; at <= degrees + 3 * degreesPerFrame; at += degreesPerFrame)
        {
            Vector3 before = turned.Up;
            // Min holds the pointer at the end of its path for the extra frames: 420 degrees at 6
            // a frame make 70 moving frames and 3 at rest.
            Input.Queue.MovePointer(pointerAt(MathF.Min(at, degrees) * Maths.DegreesToRadians));
            engine.Step();
            // An angle between two directions is at most 180 degrees, so a thing that turned
            // farther than that in one frame would be counted the wrong way round.
            turns.Add(Maths.SignedAngle(before, turned.Up, axis));
            Vector3 wand = Maths.ProjectOnPlane(Tip - centre, axis);
            wandTotal += Maths.SignedAngle(wandWas, wand, axis);
            wandWas = wand;
        }

        // Multiplying by the sign of the wand's way makes a turn positive when the piece goes
        // along with the wand, clockwise or not. The sums keep their own sign, so callers take the
        // magnitude of PieceTotal.
        return new TurnTrace([.. turns.Select(turn => turn * MathF.Sign(wandTotal))], turns.Sum(), wandTotal);
    }

    /// <summary>Lets Circle up, takes the pointer away, and checks that the thing was let go and did not move at all.</summary>
    private static void AssertStaysWhenLetGo(TestEngine engine, Transform turned, Vector2 away)
    {
        Quaternion shown = turned.LocalRotation;
        Input.Queue.Release(Key.PointerLeft);
        engine.Step();
        for (int frame = 0; frame < 20; frame++)
        {
            // Each frame covers a fifth of the way from the tip to the far spot, so a thing still
            // held would be seen to turn along. The rotation is then compared exactly, without
            // tolerance.
            Input.Queue.MovePointer(Vector2.Lerp(ScriptedPlayer.PixelOf(Tip), away, 0.2f));
            engine.Step();
        }

        engine.StepSeconds(1);
        Assert.Equal((false, shown), (GrabTool.I!.interacting, turned.LocalRotation));
    }

    /// <summary>A pixel at which a piece is the first thing seen.</summary>
    private static Vector2 PixelOnto(InteractableObject piece, int layer = LevelLayers.Casters)
    {
        // Tries the mesh's outermost points, drawn in to 90, 70 and 50 percent of their distance
        // from the piece's origin, because a ray at the very rim may miss. The first pixel whose
        // ray meets the piece or its direct child wins; First throws if there is none.
        Vector3[] corners = MeshCollider.Outermost(piece.Owner.GetInChildren<MeshRenderer>()!.Mesh!.Vertices);
        return corners.SelectMany(corner => new[] { 0.9f, 0.7f, 0.5f }.Select(share => ScriptedPlayer.PixelOf(piece.Transform.TransformPoint(corner * share))))
            .First(pixel => Physics.Raycast(Camera.Main!.ScreenToRay(pixel), out CastHit hit, layerMask: 1 << layer)
                && (hit.Collider.Owner == piece.Owner || hit.Collider.Owner.Parent == piece.Owner));
    }

    /// <summary>
    /// Pieces are named after the level, a slash and the part. Single throws if no piece, or more
    /// than one, has that name.
    /// </summary>
    private static InteractableObject PieceNamed(string name) =>
        Scenes.FindAll<InteractableObject>().Single(piece => piece.Owner.Name == $"{GameState.I!.level_data!.Name}/{name}");

    private sealed record TurnTrace(float[] PieceTurns, float PieceTotal, float WandTotal);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.1f, $"{actual} is not {expected}");
}
