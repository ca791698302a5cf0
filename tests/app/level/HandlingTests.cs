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
        var random = new Random(1);

        for (int move = 0; move < 200; move++)
        {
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
        player.PointAt(new Vector3(22, 27, 0));
        AssertNear(new Vector3(6, 19, 0), piece.Position);
        player.PointAt(new Vector3(-20, -3, 0));
        AssertNear(new Vector3(-9, 2, 0), piece.Position);
    }

    [Fact]
    public void ATurningPieceLetsGoOutsideItsBandAndResumesWithoutAJump()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-2");
        Rotable piece = Scenes.Find<Rotable>()!;
        Quaternion start = piece.Transform.LocalRotation;
        player.Grab(piece);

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
    public void PauseFreezesTheWandAndLeavingLeavesNothingRunning()
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-7");
        player.Grab(Scenes.Find<PlatformHandle>()!);
        player.Wait(0.5);

        player.PressHome();
        Vector3 frozen = Tip;
        player.PointAt(new Vector3(0, 12, 0));
        engine.Tap(Key.Space);
        Assert.Equal((0, frozen, true), (Time.Scale, Tip, GrabTool.I!.interacting));
        Assert.Empty(engine.LayoutProblemsEverywhere());

        engine.Click("pause.settings");
        player.PressHome();
        Assert.Equal(0, Time.Scale);
        engine.Click(Shell.PopupManager.instance!.closeButton.Name);
        player.Wait(1);

        player.PressHome();
        Assert.NotEqual(frozen, Tip);
        engine.Click("pause");
        engine.Click("pause.leave");
        player.WaitUntil(() => Scenes.Find(GameStates.LevelSelection.Name) is not null, "the level selection");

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

        Input.Queue.Scroll(8);
        player.PointAt(body.Transform.Position);
        player.Wait(3);
        Assert.Equal(0.1f, body.mat!.GetFloat("_Alpha"), 0.01f);
        Assert.InRange(bar.GetFloat("_Value"), 0, 0.3f);

        player.Carry(tail, tail.solution_position + new Vector3(0, 2.5f, 0));
        player.Wait(3);
        Assert.Equal((1, false), (body.mat.GetFloat("_Alpha"), Game.victory));
        Assert.InRange(bar.GetFloat("_Value"), 0.3f, 0.8f);

        player.Grab(tail);
        player.MoveHeldPiece(tail, tail.solution_position);
        player.Wait(3);
        Assert.InRange(bar.GetFloat("_Value"), 0.98f, 1);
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
            player.WaitUntil(() => Game is { gameplayStarted: true, level_data.Name: var name } && name == level, level);
            Assert.Equal(0, Falvin.StandIns.Board.BoardControls.Current!.Depth);
            player.Solve();
        }

        Assert.Equal(0, player.DepthNotches);
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.1f, $"{actual} is not {expected}");
}
