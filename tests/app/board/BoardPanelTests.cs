using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Falvin.App.Tests;

public class BoardPanelTests
{
    [Fact]
    public void F1_opens_the_panel_whose_widgets_work_the_board() => TestEngine.WithWindow(engine =>
    {
        BoardSetup.Build(new AppOptions()).With(out MagnetTracker tracker).With(out NuvikInfo info).With(out RFIDReader reader)
            .Add(Ui.Canvas("Stage").Add(Ui.Backdrop())).Spawn();
        engine.StepSeconds(2);
        Assert.Equal(("Badge", "Backdrop"), (EventSystem.HitTest(new Vector2(40))?.Name, EventSystem.HitTest(new Vector2(200, 40))?.Name));
        Inspect(engine, "corner");

        engine.Tap(Key.F1);
        engine.Click("board.tab.keys");
        Inspect(engine, "keys");

        BoardControls.Current!.HandlingKeysEnabled = true;
        engine.Click("board.tab.motion");
        Inspect(engine, "motion");

        engine.Click("board.tab.board");
        engine.Click("board.lifted/Toggle");
        engine.Click("board.tags/1");
        engine.Click("board.battery/Slider");
        engine.StepSeconds(1);
        Assert.Equal((false, true), (tracker.IsTracking, reader.IsTagPresent(1u)));
        Assert.InRange(info.BatteryLevel, 49, 50);
        Inspect(engine, "board");

        engine.Click("board.plugged/Toggle");
        Assert.False(NuvikHost.Instance.Controllers[0].IsConnected);
    });

    [Fact]
    public void The_open_panel_leaves_the_first_popups_title_in_sight() => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions());
        engine.AwaitPopup(Falvin.Shell.Popup.Type.PROFILE_REGISTRATION);
        engine.StepUntil(() => Scenes.Find("BrandFilm/VIDEO") is null, "the brand's film to end");
        engine.Tap(Key.F1);

        // The panel is laid over the screen on purpose: only the title must stay clear of it.
        Assert.All(engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("/Ribbon")), Assert.Fail);
    });

    [Fact]
    public void The_badge_opens_and_shuts_the_panel_as_F1_does_and_the_pause_makes_room_for_it() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        engine.Click("Hud/pause");
        int sounds = engine.Sound.Played.Count();

        engine.Click("Corner/Badge");
        player.Wait(0.5);
        Assert.True(Scenes.Find("BoardSheet") is { Active: true });
        Assert.True(engine.Sound.Played.Count() > sounds);
        engine.Screenshot("board/panel-over-the-pause");
        Assert.All(engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("PausePanel")), Assert.Fail);

        engine.Click("BoardSheet/Badge");
        engine.StepUntil(() => Scenes.Find("BoardSheet") is null, "the panel to shut");
        engine.Tap(Key.F1);
        engine.StepUntil(() => Scenes.Find("BoardSheet") is not null, "the panel to open again");

        // Under a popup the pause keeps its place, rather than peek out beside it.
        Transform pause = Scenes.Find("PausePanel/Panel")!.Transform;
        engine.Click("pause.settings");
        engine.StepUntil(() => pause.LocalPosition.X == 0, "the pause to stay under the settings");
    });

    [Fact]
    public void The_hint_question_makes_room_for_the_open_panel() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        engine.Tap(Key.F1);
        engine.Click("hint");
        player.Wait(0.5);
        Assert.True(GameState.I!.hintConfirmation.Active);
        Assert.All(engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("HintConfirmation")), Assert.Fail);
    });

    [Fact]
    public void A_real_board_has_no_panel()
    {
        using var engine = TestEngine.Headless();
        BoardSetup.Build(new AppOptions { Board = BoardKind.Auto, Port = "/dev/null" }).Spawn();

        Assert.Null(BoardControls.Current);
        Assert.Null(Scenes.Find<BoardPanel>());
        Assert.Contains("Plandeck (/dev/null) failed to connect.", engine.LogLines);
    }

    private static void Inspect(TestEngine engine, string name)
    {
        engine.Screenshot($"board/panel-{name}");
        Assert.All(engine.LayoutProblemsEverywhere(), Assert.Fail);
    }
}
