/*
 * Plays levels through ScriptedPlayer and checks what winning, hints, pausing and broken level
 * data do to the saved progress and the panels shown. Some tests solve the level in a window and
 * take pictures; others run headless and win with the V key, which depends on the static
 * DeveloperKeys.On. Progress and the running game are reached through static members, so a test
 * opens a level before it reads them, and notes the powder before the step that changes it.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

public sealed class WinningTests
{
    /// <summary>
    /// Looked up at each use, so that after engine.Restart the values come from the instance
    /// current then and not from one kept earlier.
    /// </summary>
    private static PersistentData Progress => PersistentData.instance!;

    [Fact]
    public void TheFirstThreeLevelsAreWonInARowAndPayOnce() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        int powder = Progress.magic_powder;
        for (int level = 0; level < 3; level++)
        {
            if (level > 0)
            {
                engine.Click("victory.next");
                player.WaitForPieces();
            }

            HoldAPieceUp(player, engine, $"levels/level-{level}-holding");
            player.Solve();
            player.WaitForVictoryPanel();
            player.Wait(1);
            engine.Screenshot($"levels/level-{level}-won");
            // The reward is read while the won level is still the loaded one, as the next level is
            // opened only at the top of the following turn.
            powder += GameState.I!.level_data!.reward;
            Assert.Equal((level + 1, powder), (Progress.unlocked_sp_levels, Progress.magic_powder));
        }

        Assert.Empty(engine.LayoutProblemsEverywhere());
        // The third level is won a second time here, and neither the expected powder nor the count
        // of 3 is raised for it, so the last check fails if a replay pays or counts again.
        engine.Click("victory.replay");
        player.WaitForPieces();
        player.Solve();
        player.WaitForVictoryPanel();

        engine.Restart();
        player.OpenLevel("level-3");
        Assert.Equal((3, powder), (Progress.unlocked_sp_levels, Progress.magic_powder));
    });

    [Fact]
    public void ALevelsButtonsAndPanelsKeepTheirSizeAt4To3() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-15", levelsWon: 15);
        // Faults of the level itself and of the pause panel go into one list, so that a single
        // failure shows both.
        List<string> problems = [.. engine.TargetsTooSmallInTheWindow(), .. engine.LayoutProblems()];
        player.PressHome();
        player.Wait(0.5);
        problems.AddRange([.. engine.TargetsTooSmallInTheWindow(), .. engine.LayoutProblems()]);
        Assert.Empty(problems);
    }, width: 960, height: 720);

    [Fact]
    public void AHintBoughtAndThePauseShowOverTheShadow() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        int powder = Progress.magic_powder;

        player.PressCross();
        player.Wait(0.5);
        engine.Screenshot("levels/level-4-hint-question");
        engine.Click("yes");
        player.Wait(1);
        engine.Screenshot("levels/level-4-hint-bought");
        // The first hint takes hint_prices[0] from the balance noted before the purchase, and
        // shows as _Channel 1 on the shadow's receiver.
        Assert.Equal((powder - GameState.I!.level_data!.hint_prices[0], 1), (Progress.magic_powder, GameState.I.shadow_receiver.GetInt("_Channel")));

        player.PressHome();
        player.Wait(0.5);
        engine.Screenshot("levels/level-4-paused");
        Assert.Equal((0, true), (Time.Scale, GameState.I.pausePanel.Active));
        Assert.Empty(engine.LayoutProblemsEverywhere());
    });

    [Fact]
    public void AWinSurvivesClosingTheWindowDuringTheSnap() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-0");
        // Worked out before the win and the restart, while GameState.I still holds the level that
        // pays.
        int expectedPowder = Progress.magic_powder + GameState.I!.level_data!.reward;
        // There is no wait for the victory panel after this, so the restart cuts the win short;
        // the count and the reward must be kept by then.
        player.Solve();

        engine.Restart();
        player.OpenLevel("level-1");

        Assert.Equal((1, expectedPowder), (Progress.unlocked_sp_levels, Progress.magic_powder));
    });

    /// <summary>A new player's, as in the game: each earlier level won with its powder, and none spent.</summary>
    [Theory]
    [InlineData("level-4", 4, 0, 25 + 4 * 10)]
    [InlineData("level-13", 13, 0, 25 + 7 * 10 + 6 * 15)]
    [InlineData("duo-1", 7, 1, 25 + 7 * 10)]
    public void ALevelOpenedOnItsOwnIsTheNewestWhoseHintsCostAndWhoseWinPays(string scene, int won, int wonTogether, int powder)
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel(scene);
        LevelData level = GameState.I!.level_data!;
        Assert.Equal((won, wonTogether, powder), (Progress.unlocked_sp_levels, Progress.unlocked_mp_levels, Progress.magic_powder));

        player.PressCross();
        Assert.Contains("Would you like to use a hint?", engine.ShownTexts());
        engine.Click("yes");
        engine.Tap(Key.V);
        player.WaitForVictoryPanel();

        // For level-13 the balance starts at 25 + 70 + 90 = 185, and must end at 185 less the
        // first hint's price plus the level's reward.
        int left = powder - level.hint_prices[0] + level.reward;
        // The two counts are added so that one check serves both kinds of level: duo-1 goes from 7
        // + 1 to 9.
        Assert.Equal((won + wonTogether + 1, left), (Progress.unlocked_sp_levels + Progress.unlocked_mp_levels, Progress.magic_powder));
        Assert.Equal(level.reward > 0, engine.ShownTexts().Contains($"+{level.reward}"));
    }

    [Theory]
    [InlineData("level-5", 5, 6, 0, 0, true)]
    [InlineData("level-6", 6, 7, 0, 1, false)]
    [InlineData("level-6", 9, 9, 0, 0, false)]
    [InlineData("level-20", 20, 21, 0, MenuParameters.OutroCutscene, false)]
    [InlineData("duo-0", 0, 0, 1, 0, false)]
    [InlineData("duo-1", 0, 0, 0, 0, false)]
    public void AWinOpensWhatComesNextOnce(string scene, int wonBefore, int won, int wonTogether, int cutscene, bool offersNextLevel)
    {
        using var engine = TestEngine.Headless();
        var player = new ScriptedPlayer(engine);
        player.OpenLevel(scene, wonBefore, levelsWonTogether: 0);
        GameState game = GameState.I!;
        int victories = 0;
        bool hasEnded = false;
        // Both handlers are attached once the level is open and before the key is tapped, or the
        // start of the victory would be missed.
        game.onVictoryStart += () => victories++;
        game.onVictoryEnd += () => hasEnded = true;

        engine.Tap(Key.V);
        // A second tap and a press of home fall within a win already begun, and must neither start
        // another victory nor keep the first from ending.
        engine.Tap(Key.V);
        player.PressHome();
        player.WaitUntil(() => hasEnded, "the victory panel or the farewell");
        player.Wait(3);

        // The count rises only when the level won is the next one due: level-6 after 6 wins gives
        // 7, after 9 wins it stays 9, and duo-1 with duo-0 not yet won leaves 0.
        Assert.Equal((1, won, wonTogether), (victories, Progress.unlocked_sp_levels, Progress.unlocked_mp_levels));
        Assert.Equal((cutscene, cutscene == 1), (game.menu_parameters!.unlocked_cutscene, game.nextSceneUnlocked.Active));
        // Exactly one of the two buttons can be clicked, so the player has one way on from the
        // panel.
        Assert.Equal((offersNextLevel, !offersNextLevel), (engine.CanClick("victory.next"), engine.CanClick("victory.onward")));
        Assert.Empty(engine.LayoutProblemsEverywhere());
    }

    [Fact]
    public void TheKeyThatWinsWorksOnlyForDevelopers()
    {
        using var engine = TestEngine.Headless();
        new ScriptedPlayer(engine).OpenLevel("level-0");
        // The switch is static and outlives this engine, so it is set back even when an assertion
        // fails; other tests win with the same key.
        try
        {
            DeveloperKeys.On = false;
            engine.Tap(Key.V);
            // Extra frames pass so that a win starting a little late would be caught too.
            engine.Step(5);
            Assert.False(GameState.I!.victory);

            DeveloperKeys.On = true;
            engine.Tap(Key.V);
            Assert.True(GameState.I.victory);
        }
        finally
        {
            DeveloperKeys.On = true;
        }
    }

    [Theory]
    [InlineData("file")]
    [InlineData("grabbable_objects")]
    public void ABrokenLevelNamesItsFaultAndLeadsBack(string field)
    {
        using var engine = TestEngine.Headless();
        Startup.Run(new AppOptions { Scene = "level-0" });
        LevelData level = Content.Load<LevelData>(LevelCatalog.SinglePlayer(0));
        // This matters to the grabbable_objects row, whose data loads but lacks its solution
        // positions; in the file row the loader throws before the level is handed over.
        level.solution_grabbable_positions.Clear();
        // The loader is replaced after startup and before the engine is stepped, so that the level
        // opened is the broken one.
        Content.Register(LevelCatalog.SinglePlayer(0), _ =>
            field == "file" ? throw new LevelDataException("fish", field, "it is torn") : level);

        engine.StepSeconds(2);
        Assert.Contains(engine.ShownTexts(), text => text.Contains("fish") && text.Contains(field));
        engine.Click("level.back");

        engine.StepUntil(() => Scenes.Find(GameStates.LevelSelection.Name) is not null, "the level selection");
    }

    /// <summary>Lifts a loose piece above where it lies, leaves a picture of it in the wand, and puts it back.</summary>
    private static void HoldAPieceUp(ScriptedPlayer player, TestEngine engine, string picture)
    {
        // With no Grabbable in the scene, nothing is lifted and no picture is written.
        if (Scenes.Find<Grabbable>() is not { } piece)
            return;
        Vector3 place = piece.Transform.Position;
        player.Grab(piece);
        player.PointAt(GrabTool.I!.hook.Position + Vector3.UnitY * 2);
        player.Wait(0.5);
        engine.Screenshot(picture);
        // The hook and the piece's origin need not coincide, so the hook is moved by what the
        // piece still lacks: a piece 2 above its place moves it by (0, -2, 0).
        player.PointAt(GrabTool.I.hook.Position + place - piece.Transform.Position);
        player.PressCircle();
    }
}
