/*
 * Drives the virtual board's panel with clicks and keys, and checks both its effect on the board
 * and the room it leaves for the game's own screens. The first test spawns just the board and a
 * backdrop; others open a level or start the whole game. Most checks filter the engine's layout
 * problems by the name of the object that must stay clear. The pause test also compares mean
 * colours between screenshots, because bounds alone do not prove that something is drawn. The last
 * test asks for a real board and expects no panel.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Falvin.App.Tests;

public class BoardPanelTests
{
    // How far apart two mean colours of a picture's part must be to tell that something else is drawn there.
    private const float Visible = 0.05f;

    [Fact]
    public void F1_opens_the_panel_whose_widgets_work_the_board() => TestEngine.WithWindow(engine =>
    {
        BoardSetup.Build(new AppOptions()).With(out MagnetTracker tracker).With(out NuvikInfo info).With(out RFIDReader reader)
            .Add(Ui.Canvas("Stage").Add(Ui.Backdrop())).Spawn();
        engine.StepSeconds(2);
        // At (40, 40) the badge takes the pointer; at (200, 40) the backdrop does, so the badge
        // blocks only its corner.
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
        // Read from the board's components and not from the panel, so this proves that the clicks
        // reached the board: lifting it stops tracking, and tag 1 is present.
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
        player.Wait(0.5);
        UiRect pause = Scenes.Find("PausePanel/Panel")!.Require<UiRect>();
        (string alone, Rect pauseAlone) = (engine.Screenshot("board/pause"), pause.ScreenBounds);
        // Counted before the click, so that skipping this many leaves only what the badge plays:
        // exactly one button sound.
        int sounds = engine.Sound.Played.Count();

        engine.Click("Corner/Badge");
        player.Wait(0.5);
        Assert.True(Scenes.Find("BoardSheet") is { Active: true });
        Assert.Equal(["sfx_gui_button_press"], engine.Sound.Played.Skip(sounds));
        Rect sheet = Scenes.Find("BoardSheet")!.Require<UiRect>().ScreenBounds;
        string both = engine.Screenshot("board/panel-over-the-pause");
        Assert.All(engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("PausePanel")), Assert.Fail);

        // The panel is drawn where the pause was seen before, and the pause, moved aside, is still seen whole beside it.
        Assert.True(Vector3.Distance(MeanColour(alone, sheet), MeanColour(both, sheet)) > Visible, "The panel is not in the picture.");
        // The pause has moved, so each picture is measured at the bounds it had when that picture
        // was taken. Nearly equal means show that the panel does not cover it.
        Assert.True(Vector3.Distance(MeanColour(alone, pauseAlone), MeanColour(both, pause.ScreenBounds)) < Visible, "The pause is hidden.");

        // The open panel has a badge of its own, which shuts it. F1 then opens it again, so both
        // ways are used on the same panel.
        engine.Click("BoardSheet/Badge");
        engine.StepUntil(() => Scenes.Find("BoardSheet") is null, "the panel to shut");
        engine.Tap(Key.F1);
        engine.StepUntil(() => Scenes.Find("BoardSheet") is not null, "the panel to open again");

        // Under a popup the pause keeps its place, rather than peek out beside it.
        engine.StepUntil(() => pause.Aside != (Vector2.Zero, 1f), "the pause to make room for the panel again");
        // The wait above has seen the pause move aside. Without it, the wait below could be met by
        // a pause that had not moved yet.
        engine.Click("pause.settings");
        engine.StepUntil(() => pause.Aside == (Vector2.Zero, 1f), "the pause to go back under the settings");
    });

    [Fact]
    public void The_hint_question_makes_room_for_the_open_panel() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        engine.Tap(Key.F1);
        engine.Click("hint");
        player.Wait(0.5);
        // The layout check below passes if no problem names the question, so this first makes sure
        // that the question is showing.
        Assert.True(GameState.I!.hintConfirmation.Active);
        Assert.All(engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("HintConfirmation")), Assert.Fail);
    });

    [Fact]
    public void A_real_board_has_no_panel()
    {
        using var engine = TestEngine.Headless();
        // The null device opens but is no board, so the connection fails. Even then no virtual
        // board or panel may take its place.
        BoardSetup.Build(new AppOptions { Board = BoardKind.Auto, Port = "/dev/null" }).Spawn();

        Assert.Null(BoardControls.Current);
        Assert.Null(Scenes.Find<BoardPanel>());
        Assert.Contains("Plandeck (/dev/null) failed to connect.", engine.LogLines);
    }

    /// <summary>The mean colour of a screenshot in a rectangle of window pixels, each channel from 0 to 1.</summary>
    private static Vector3 MeanColour(string screenshot, Rect area)
    {
        using Texture picture = Texture.Decode(File.ReadAllBytes(screenshot))!;
        var sum = Vector3.Zero;
        int count = 0;
        // The rectangle is clipped to the picture, with its edges cut to whole pixels and the far
        // edge left out: X 10.5 and width 4 cover columns 10 to 13.
        for (int y = Math.Max((int)area.Y, 0); y < Math.Min((int)(area.Y + area.Height), picture.Height); y++)
        {
            for (int x = Math.Max((int)area.X, 0); x < Math.Min((int)(area.X + area.Width), picture.Width); x++, count++)
            {
                Color32 texel = picture.Pixels[(y * picture.Width) + x];
                sum += new Vector3(texel.R, texel.G, texel.B) / 255;
            }
        }

        // A rectangle wholly outside the picture leaves count at 0 and gives NaN. Comparisons with
        // NaN are false, so the callers' assertions fail instead of passing on no pixels.
        return sum / count;
    }

    private static void Inspect(TestEngine engine, string name)
    {
        engine.Screenshot($"board/panel-{name}");
        Assert.All(engine.LayoutProblemsEverywhere(), Assert.Fail);
    }
}
