/*
 * Opens the board's sheet with F1 and walks through the popups of the home screen, the first
 * start, a level and a broken level. The clicks of a test form one path: each needs the popup that
 * the step before left open. AssertClear is the shared check, called whenever another popup is up;
 * it pictures the popup, measures its parts against the sheet and gathers every failing before it
 * asserts. IsTitleOrButton and IsSeen choose which parts it judges.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>The board's sheet opened over each popup that can be open then, in the usual, the narrowest and the widest window.</summary>
public class SheetBesidePopupsTests
{
    /// <summary>In window pixels: an overlap this small is a brush of edges, not a cover.</summary>
    private const float Brush = 4;

    /// <summary>
    /// The height stays at 720, so the cases differ in shape alone: 16:9, 4:3 and 7:3.
    /// </summary>
    public static TheoryData<int, int> Windows { get; } = new() { { 1280, 720 }, { 960, 720 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Over_the_home_screens_popups_and_the_notice_that_the_sheet_raises(int width, int height) => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions { Scene = "home" });
        engine.AwaitState(GameStates.Home);
        engine.Click("Dock/gear");
        engine.Tap(Key.F1);
        AssertClear(engine, "Frame", $"settings-from-home-{width}x{height}");

        engine.Click("SETTINGS/left");
        // The icon is mirrored for the left hand, so a negative X scale proves that the click
        // reached its button beside the open sheet.
        Assert.True(Scenes.Find<SettingsPopup>()!.boardIcon.Transform.LocalScale.X < 0, "the left hand is chosen");
        engine.Click("settings.language");
        AssertClear(engine, "Frame", $"language-{width}x{height}");
        engine.Click("Frame/back");
        engine.Click("Tabs/player");
        engine.Click("card.delete");
        AssertClear(engine, "Confirm", $"confirm-{width}x{height}");
        engine.Click("NoButton");
        engine.Click("Frame/cross");
        engine.AwaitNoPopup();

        // This notice comes from the sheet itself: the first toggle raises it and the second takes
        // it away again, which may need some steps. The popups above must be gone by now, or the
        // check would meet them too.
        engine.Click("board.tab.board");
        engine.Click("board.plugged/Toggle");
        AssertClear(engine, "Unplugged", $"board-notice-{width}x{height}");
        engine.Click("board.plugged/Toggle");
        engine.StepUntil(() => Scenes.Find("Unplugged") is null, "the notice to go");
    }, width, height);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Over_the_first_popup_and_the_language_chooser(int width, int height) => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions());
        engine.AwaitPopup(Popup.Type.PROFILE_REGISTRATION);
        engine.StepUntil(() => Scenes.Find("BrandFilm/VIDEO") is null, "the brand's film to end");
        engine.Tap(Key.F1);
        AssertClear(engine, "Frame", $"first-popup-{width}x{height}");

        // In a wide window the popup slides over the lobby's corner, and with it the flag, until the sheet shuts again.
        engine.Click("BoardSheet/cross");
        engine.Click("Flag");
        engine.Tap(Key.F1);
        AssertClear(engine, "LanguageChooser", $"language-chooser-{width}x{height}");
        engine.Click("LanguageChooser/en");
    }, width, height);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Over_a_levels_popups(int width, int height) => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        // The sheet is opened once here and stays open through the hint, the pause, the settings
        // and the victory, so a second F1 must not be added on the way.
        engine.Tap(Key.F1);
        engine.Click("Hud/hint");
        AssertClear(engine, "HintConfirmation", $"hint-question-{width}x{height}");
        engine.Click("HintConfirmation/no");

        engine.Click("Hud/pause");
        AssertClear(engine, "PausePanel", $"pause-{width}x{height}");
        Transform pause = Scenes.Find("PausePanel/Panel")!.Transform;
        engine.Click("pause.settings");
        AssertClear(engine, "Frame", $"settings-from-pause-{width}x{height}");

        // The pause lies under the settings, where it stays rather than peek out beside them.
        Assert.Equal((Vector2.Zero, 1f), Scenes.Find("PausePanel/Panel")!.Require<UiRect>().Aside);
        engine.Click("SETTINGS/left");
        Assert.True(Scenes.Find<SettingsPopup>()!.boardIcon.Transform.LocalScale.X < 0, "the left hand is chosen");

        engine.Click("Frame/cross");
        engine.Click("pause.resume");
        engine.Tap(Key.V);
        player.WaitForVictoryPanel();
        // The panel can be there before its button accepts a click, and AssertClear counts only
        // what can be used, so the wait is for the button.
        player.WaitUntil(() => engine.CanClick("victory.next"), "the way on");
        AssertClear(engine, "LevelComplete", $"victory-{width}x{height}");
    }, width, height);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Over_a_broken_levels_notice(int width, int height) => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions { Scene = "level-0" });
        // Replaces the loader of level 0 by one that throws. It stands after the start and before
        // the first step, so that the level's load meets it and ends in the notice.
        Content.Register(LevelCatalog.SinglePlayer(0), _ => throw new LevelDataException("fish", "file", "it is torn"));
        engine.StepUntil(() => Scenes.Find("BrokenLevel") is not null, "the notice");
        engine.Tap(Key.F1);
        AssertClear(engine, "BrokenLevel", $"broken-level-{width}x{height}");
        engine.Click("level.back");
    }, width, height);

    [Fact]
    public void A_panel_scaled_to_nothing_for_a_while_is_beside_the_sheet_again_once_it_shows() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        engine.Tap(Key.F1);
        engine.Click("Hud/pause");
        // Gives the panel a second to reach its place beside the sheet; a value remembered while
        // it still moved would not match the one compared at the end.
        player.Wait(1);
        UiRect panel = Scenes.Find("PausePanel/Panel")!.Require<UiRect>();
        var beside = panel.Aside;

        Transform layer = Scenes.Find("PausePanel")!.Transform;
        // At scale zero the panel has no extent on the screen, so a place worked out from its
        // bounds now would be useless. The test demands that the old shift and scale return once
        // the layer has its size back.
        layer.LocalScale = Vector3.Zero;
        player.Wait(1);
        layer.LocalScale = Vector3.One;
        player.Wait(1);
        Assert.Equal(beside, panel.Aside);
        AssertClear(engine, "PausePanel", "pause-after-minimising");
    });

    /// <summary>Waits for the popup to settle and asserts that the sheet covers none of its titles and buttons, each of which answers.</summary>
    private static void AssertClear(TestEngine engine, string popup, string picture)
    {
        engine.StepSeconds(1);
        engine.Screenshot($"board/sheet-beside/{picture}");
        Rect sheet = Scenes.Find("BoardSheet")!.Require<UiRect>().ScreenBounds;
        SceneObject root = Scenes.Find(popup)!;
        List<string> hidden = [];
        foreach (UiRect part in root.Tree().Select(node => node.Get<UiRect>()).OfType<UiRect>().Where(IsTitleOrButton))
        {
            Rect bounds = part.ScreenBounds;
            // Both sides of the overlap must exceed the limit: 3 by 200 pixels passes, 5 by 5 is
            // reported. The branches exclude one another, so a part is listed with its first
            // failing alone.
            if (sheet.Intersection(bounds) is { Width: > Brush, Height: > Brush })
                hidden.Add($"{part.Owner.Path} is under the sheet");
            else if (bounds.Min.X < -Brush || bounds.Min.Y < -Brush || bounds.Max.X > Screen.Width + Brush || bounds.Max.Y > Screen.Height + Brush)
                hidden.Add($"{part.Owner.Path} is off the screen");
            else if (part.Owner.Get<Widget>() is { CanBeUsed: true } widget && EventSystem.HitTest(bounds.Center)?.GetInParents<Widget>() != widget)
                hidden.Add($"{part.Owner.Path} does not answer a click");
        }
        // One message names all the failing parts, with the window's size, so a single run shows
        // the whole extent of a layout problem.
        Assert.True(hidden.Count == 0, $"{Screen.Width}x{Screen.Height} {popup}:\n{string.Join('\n', hidden)}");
    }

    /// <summary>A click beside a popup, which shuts it, is on a widget as large as the window: that one may lie under the sheet.</summary>
    private static bool IsTitleOrButton(UiRect part) =>
        IsSeen(part.Owner) && part.ScreenBounds.Width < Screen.Width && (part.Owner.Get<Widget>() is not null || part.Owner.Get<Image>() is { Sprite: var sprite } && sprite == Skins.Ribbon);

    /// <summary>
    /// Climbs from the node to the root, because a group faded to 0.01 or less hides everything
    /// below it while those objects remain active. A disabled group does not count.
    /// </summary>
    private static bool IsSeen(SceneObject node)
    {
        for (SceneObject? above = node; above is not null; above = above.Parent)
        {
            if (above.Get<UiGroup>() is { Enabled: true, Alpha: <= 0.01f })
                return false;
        }
        return node.ActiveInHierarchy;
    }
}
