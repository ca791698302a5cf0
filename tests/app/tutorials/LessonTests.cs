using Falvin.Game;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class LessonTests
{
    private static PersistentData Progress => PersistentData.instance!;

    [Fact]
    public void ANewPlayerIsLedFromTheFilmIntoTheFirstLevelWhereverTheyBreakOff() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions());
        engine.Register("Ada", "left");
        engine.Click("menu.play");
        engine.Click("skip");
        WaitFor(player, GameStates.Level);
        engine.Click("back");
        WaitFor(player, GameStates.Home);

        engine.Click("menu.play");
        engine.Click("skip");
        player.Transform();
        Assert.Equal("move shadow grab carry drop", Follow(engine, player));

        // Quitting during the celebration keeps the lesson.
        engine.Restart();
        Startup.Run(new AppOptions());
        engine.LogIn("Ada");
        engine.Click("menu.play");
        Assert.Equal("choose_room choose_level", Follow(engine, player));
        player.Transform();
        player.WaitForPieces();
        player.Solve();
        Assert.Equal(TutorialPhase.RotablesGameplay, Progress.Phase);
        Assert.Empty(engine.Errors);
    });

    [Fact]
    public void ARoofDroppedAstrayCanStillBeBroughtHomeAndTheHouseReplayed() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "level-tutorial" });

        // Neither an upright window nor a wheel turned too early keeps the star or the roof out of reach.
        engine.Resize(500, 900);
        player.WaitUntil(() => ScriptedPlayer.Lesson == "move", "the first step");
        Input.Queue.Scroll(10);
        player.FollowLessons(until: "drop");
        engine.Resize(1280, 720);
        player.PressHome();
        Assert.False(GameState.I!.pausePanel.Active);
        player.PointAt(new Vector3(-6, 14, 0));
        Input.Queue.Scroll(-3);
        player.Wait(0.5);
        player.PressCircle();
        player.WaitUntil(() => ScriptedPlayer.Lesson == "match", "another try");
        player.Grab(Scenes.Find<Grabbable>()!);
        player.Wait(1);
        Assert.NotNull(Scenes.Find("Gestures/Push"));
        engine.Screenshot("tutorials/match");
        player.PressCircle();
        player.FollowLessons();

        player.WaitForVictoryPanel();
        engine.Click("victory.replay");
        WaitFor(player, GameStates.Level);
        player.WaitForPieces();
        Assert.Null(ScriptedPlayer.Lesson);
        engine.Click("pause");
        engine.Click("pause.leave");
        player.WaitUntil(() => ScriptedPlayer.Lesson == "choose_level", "the lesson of the menus");
        player.FollowLessons();
        Assert.Equal(TutorialPhase.RotablesGameplay, Progress.Phase);
    });

    [Fact]
    public void TheFirstWinsPiecesGiveWayToThePrizeInOneFrameSoThatTheWallNeverFlashes() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "level-tutorial" });
        player.FollowLessons(until: "drop");
        player.PressCircle();
        player.WaitUntil(() => engine.Sound.Played.Contains("sfx_level_complete"), "the snap");
        (SceneObject Piece, Vector3 Scale)[] pieces =
            [.. Scenes.FindAll<InteractableObject>().Select(piece => (piece.Owner, piece.Transform.LocalScale))];
        SceneObject prize = Scenes.Find<CompletedObject>(includeInactive: true)!.Owner;

        float shadowed = engine.Lightness();
        List<float> lightness = [];
        while (!prize.Active || lightness.Count < 90)
        {
            lightness.Add(engine.Lightness());
            Assert.All(pieces, piece => Assert.True(!piece.Piece.Active || piece.Piece.Transform.LocalScale == piece.Scale, "It shrank."));
        }

        Assert.True(lightness.Max() < shadowed + 0.01f, $"{shadowed:F3} before, then {string.Join(' ', lightness.Select(l => $"{l:F3}"))}");
    });

    [Fact]
    public void TheRoomsAndTheTreehouseComeInAlreadyDimmedForTheLesson() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "level-tutorial" });
        player.WaitUntil(() => ScriptedPlayer.Lesson == "move", "the first step");
        engine.Tap(Key.V);
        player.WaitForVictoryPanel();
        engine.Click("victory.onward");
        AssertComesInDimmed(GameStates.RoomSelection);
        engine.Click("Room0");
        AssertComesInDimmed(GameStates.LevelSelection);

        void AssertComesInDimmed(SerializableState screen)
        {
            engine.StepUntil(() => StatesManager.instance!.EnteredState?.Owner.Name == screen.Name, screen.Name);
            float[] coming = [.. Enumerable.Range(0, 40).Select(_ => engine.Lightness())];
            engine.StepSeconds(1);
            float dimmed = engine.Lightness();
            Assert.True(coming.Max() < dimmed + 0.02f, $"{screen.Name}: {string.Join(' ', coming.Select(l => $"{l:F3}"))}, then {dimmed:F3}");
        }
    });

    [Theory]
    [InlineData(TutorialPhase.RotablesGameplay, 2, "take_cap turn_cap drop_cap bar")]
    [InlineData(TutorialPhase.HintsGameplayBegin, 4, "powder ask_hint accept_hint see_hint")]
    [InlineData(TutorialPhase.PlatformGameplay, 7, "take_knob turn_platform drop_knob")]
    public void ALessonRunsInItsLevelAndItsEndIsSaved(TutorialPhase phase, int level, string steps) => TestEngine.WithWindow(engine =>
    {
        ScriptedPlayer player = Enter(engine, phase, won: level, level);
        Progress.magic_powder = 0;
        Assert.Equal(steps, Follow(engine, player));
        player.Solve();

        engine.Restart();
        Startup.Run(new AppOptions { Scene = "home" });
        WaitFor(player, GameStates.Home);
        Assert.Equal(phase + 1, Progress.Phase);
    });

    [Theory]
    [InlineData(TutorialPhase.PlatformGameplay, 7, 2, TutorialPhase.PlatformGameplay)]
    [InlineData(TutorialPhase.FirstGameplay, 0, 0, TutorialPhase.RotablesGameplay)]
    [InlineData(TutorialPhase.RotablesGameplay, 5, 2, TutorialPhase.PlatformGameplay)]
    public void OtherLevelsAreBuiltWithoutALessonAndMissedPhasesAreSkipped(TutorialPhase phase, int won, int level, TutorialPhase then) =>
        TestEngine.WithWindow(engine =>
        {
            ScriptedPlayer player = Enter(engine, phase, won, level);
            player.WaitForPieces();
            player.Wait(0.5);
            Assert.Equal((null, then), (ScriptedPlayer.Lesson, Progress.Phase));
        });

    [Fact]
    public void AWinInTheMiddleOfALessonEndsItAndNoPhaseFollowsTheLast() => TestEngine.WithWindow(engine =>
    {
        ScriptedPlayer player = Enter(engine, TutorialPhase.RotablesGameplay, won: 2, level: 2);
        player.FollowLessons(until: "turn_cap");
        engine.Tap(Key.V);
        player.Wait(1);
        Assert.Equal((null, TutorialPhase.HintsGameplayBegin), (ScriptedPlayer.Lesson, Progress.Phase));
        for (int i = 0; i < 4; i++)
            CustomTutorialActions.NextTutorialPhase();
        Assert.Equal(TutorialPhase.Complete, Progress.Phase);
    });

    [Fact]
    public void TheFirstWinOfTheLastLevelBringsTheFarewellAndThenTheFilm() => TestEngine.WithWindow(engine =>
    {
        ScriptedPlayer player = Enter(engine, TutorialPhase.Complete, won: 20, level: 20);
        player.WaitForPieces();
        engine.Tap(Key.V);
        player.WaitUntil(() => ScriptedPlayer.Lesson is not null, "the farewell");
        player.Wait(1);
        Assert.False(GameState.I!.level_complete.Active);
        Assert.Equal("farewell", Follow(engine, player));
        WaitFor(player, GameStates.Outro);
    });

    [Fact]
    public void DepthAndTheSecondPlayerHaveTheirCues() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-8");
        Grabbable shell = Scenes.Find<Grabbable>()!;
        player.Grab(shell);
        player.Wait(0.8);
        Assert.NotNull(Scenes.Find("DepthCue"));
        Look(engine, "depth");
        player.MoveHeldPiece(shell, shell.solution_position);
        player.Wait(0.5);
        Assert.Null(Scenes.Find("DepthCue"));

        engine.Restart();
        player.OpenLevel("duo-0");
        player.Wait(0.8);
        Assert.NotNull(Scenes.Find("TwoPlayersCue"));
        Look(engine, "two-players");
    });

    private static ScriptedPlayer Enter(TestEngine engine, TutorialPhase phase, int won, int level)
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "rooms" });
        WaitFor(player, GameStates.RoomSelection);
        Progress.SetTutorialPhase((int)phase);
        Progress.unlocked_sp_levels = won;
        GameSession.I.mustDoTrasformation = false;
        StatesManager.instance!.statesFlow.Connect("Enter", GameStates.RoomSelection, GameStates.Level);
        GameSession.I.GotoLevel(level % Campaign.LevelsPerRoom, level / Campaign.LevelsPerRoom, "Enter");
        return player;
    }

    private static void WaitFor(ScriptedPlayer player, SerializableState state) =>
        player.WaitUntil(
            () => StatesManager.instance is { IsTransitioning: false } flow && flow.currentState?.Owner.Name == state.Name,
            state.Name);

    private static string Follow(TestEngine engine, ScriptedPlayer player)
    {
        List<string> steps = [];
        player.FollowLessons(step =>
        {
            steps.Add(step);
            Assert.False(step == "turn_platform" && engine.CanClick("hint"));
            Look(engine, step);
        });
        return string.Join(' ', steps);
    }

    private static void Look(TestEngine engine, string name)
    {
        engine.Screenshot($"tutorials/{name}");
        Assert.Equal("", string.Join('\n', engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("Tutorials/"))));
    }
}
