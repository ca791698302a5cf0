/*
 * Plays from Startup to a first victory, restarts the game and checks what was kept, once with the
 * virtual board and once with a Bluetooth board and a local backend. A second test watches the
 * lightness of the picture from the play button to the first level. Both act through TestEngine
 * and ScriptedPlayer, and their steps must follow the order in which the screens come up.
 */
using Falvin.Game;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>The whole game from an empty data folder, by pointer and keys alone.</summary>
public sealed class FirstDayTests
{
    /// <summary>
    /// Read through the static instance at each use, so after the restart it gives the reloaded
    /// data and not the object from before.
    /// </summary>
    private static PersistentData Progress => PersistentData.instance!;

    [Theory]
    [InlineData(BoardKind.Virtual, null)]
    [InlineData(BoardKind.Ble, "local")]
    public void ANewPlayerWinsALevelAndFindsItWonAfterARestart(BoardKind board, string? backend) => TestEngine.WithWindow(engine =>
    {
        var options = new AppOptions { Board = board, Backend = backend };
        var player = new ScriptedPlayer(engine);
        if (backend is not null)
            File.WriteAllText(DataFolder.PathOf("backend.json"), """{ "local_port": "0" }""");

        Startup.Run(options);
        if (board == BoardKind.Ble)
            engine.PickTheBoard();
        if (backend is not null)
        {
            // The question comes up from background work, so its button has to be awaited before
            // it can be clicked.
            engine.AwaitBackground(() => engine.CanClick("consent.agree"), "the question for a parent");
            engine.Click("consent.agree");
        }
        engine.Register("Ada", hand: "left");
        engine.Click("Dock/gear");
        engine.Click("settings.language");
        engine.Click("LANGUAGE/it");
        engine.Click("Frame/back");
        engine.Click("Music/off");
        engine.Click("Frame/cross");

        engine.Click("menu.play");
        engine.Click("VIDEO/skip");
        player.Transform();
        player.FollowLessons();
        player.WaitForVictoryPanel();
        engine.Click("victory.onward");

        player.FollowLessons();
        player.Transform();
        player.WaitForPieces();
        player.Solve();
        player.WaitForVictoryPanel();
        engine.Click("victory.levels");
        AssertTwoLevelsAreOpen(engine);
        int powder = Progress.magic_powder;

        engine.Restart();
        Startup.Run(options);
        engine.LogIn("Ada");
        // One unlocked level means that level 0 is won, which leaves levels 0 and 1 open.
        Assert.Equal((1, powder), (Progress.unlocked_sp_levels, Progress.magic_powder));
        Assert.Equal((zel.Handed.LEFT, "it", false), (Backend.get_handed(), Localization.language, AudioManager.I!.MUSIC_ON));
        engine.Click("menu.play");
        engine.AwaitState(GameStates.RoomSelection);
        engine.Click("Room0");
        AssertTwoLevelsAreOpen(engine);
        Assert.Empty(engine.Errors);
    });

    [Fact]
    public void FromThePlayButtonToTheFirstLevelNoFrameTurnsPale() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions());
        engine.Register("Ada");
        float home = engine.Lightness();

        engine.Click("menu.play");
        AssertNoPalerThan(home, () => Scenes.Find("VIDEO/Video") is { Active: true }, "the film's picture");

        engine.Click("VIDEO/skip");
        player.WaitUntil(() => GameState.I?.transformation_container is { stateMenu: TransformationScreen.State.Ready }, "the toy");
        engine.AwaitState(GameStates.Level);
        player.Wait(1);
        TransformationScreen screen = GameState.I!.transformation_container;
        // Measured anew, because the wand's scene is compared with its own waiting picture and not
        // with the menu.
        float waiting = engine.Lightness();
        player.PointAt(Vector3.UnitY);
        AssertNoPalerThan(waiting, () => screen.stateMenu is TransformationScreen.State.Complete or TransformationScreen.State.Exit, "the wand");

        // The lightest frame seen may exceed the baseline by 0.05: after 0.40, a frame of 0.44
        // passes and one of 0.46 fails.
        void AssertNoPalerThan(float before, Func<bool> until, string what) =>
            Assert.InRange(engine.LightestUntil(until, what), 0, before + 0.05f);
    });

    private static void AssertTwoLevelsAreOpen(TestEngine engine)
    {
        engine.AwaitState(GameStates.LevelSelection);
        // Compares the whole list of clickable levels, so one open level too many fails just as a
        // missing one does.
        Assert.Equal([0, 1], Enumerable.Range(0, Campaign.LevelsPerRoom).Where(level => engine.CanClick($"Level{level}")));
    }
}
