/*
 * Builds the sheet that opens out of the badge: a row of tabs above three pages that share one
 * box. The constructor calls Sheet once, after it has set the controls, because the pages read the
 * board while they are built. Toggles, sliders and tag buttons write straight to the board and add
 * a refresher to the settings list. ShowSettings runs those while the sheet is active, so the
 * board alone holds the state.
 */
using Falvin.Engine.UI;

namespace Falvin.StandIns.Board;

public sealed partial class BoardPanel
{
    private const float PageWidth = 600, PageHeight = 394, RowGap = 2, SliderWidth = 210;

    private readonly List<Action> settings = [];
    /// <summary>
    /// Filled by Tab while the sheet is built, and read by ShowPage to pair each page with its
    /// tab's gold outline.
    /// </summary>
    private readonly List<(SceneObject Page, SceneObject Mark)> tabs = [];

    private SceneObject Sheet()
    {
        (string Name, SceneObject Page)[] pages =
        [
            ("$board.tab.keys$", KeysPage()), ("$board.tab.board$", BoardPage()), ("$board.tab.motion$", MotionPage()),
        ];

        // One row of board, tabs and cross keeps the sheet low enough to leave the titles at the top of the screen uncovered.
        var panel = Ui.Panel().Named("BoardSheet").Pin(Anchor.BottomLeft, CornerMargin).Column(
            Ui.Row([
                Ui.Well("Badge").Size(Theme.SmallestTarget).Row(Lamps()).Clickable(Toggle),
                .. pages.Select(tab => Tab(tab.Name, tab.Page)),
                Ui.RoundButton(Icons.Cross, Toggle, size: Theme.SmallestTarget)]).Gap(Theme.SmallGap).Width(PageWidth),
            Ui.Box("Pages").Size(PageWidth, PageHeight).Add(pages.Select(tab => tab.Page))).Gap(16);

        // Has to follow the row above, whose tabs register the pages that this call switches on
        // and off.
        ShowPage(pages[0].Page);
        return panel.With<Overlay>().Eased().Inactive();
    }

    /// <summary>
    /// Pages have one fixed size, so changing tabs does not resize the sheet.
    /// </summary>
    private static SceneObject Page(params SceneObject[] rows) => Ui.Column(rows).Gap(RowGap).Size(PageWidth, PageHeight);

    /// <summary>
    /// The text takes the spare width, which pushes the controls to the right edge.
    /// </summary>
    private static SceneObject Line(string text, params SceneObject[] controls) =>
        Ui.Row([Ui.Body(text).FillWidth().Align(Anchor.Left), .. controls]).Gap(Theme.SmallGap).FillWidth()
            .Height(Theme.SmallestTarget).Named(Languages.KeyOf(text) ?? text);

    private static SceneObject KeysPage() => Page(
        Line("$board.move$", Ui.Icon(Mouse("move")), KeyCap("W A S D")),
        Line("$board.depth$", Ui.Icon(Mouse("wheel")), KeyCap("Q E")),
        Line("$board.circle$", Ui.Icon(Mouse("left")), KeyCap("$board.key.space$")),
        Line("$board.cross$", Ui.Icon(Mouse("right")), KeyCap("X")),
        Line("$board.dpad$", KeyCap("$board.key.arrows$")),
        Line("$board.home$", KeyCap("$board.key.escape$")));

    /// <summary>
    /// The battery level is a whole number, so the slider's value is cut down: 57.8 is stored as
    /// 57, and the next refresh shows that.
    /// </summary>
    private SceneObject BoardPage() => Page(
        Line("$board.lifted$", Switch(() => Board.Wand.IsLifted, on => Board.Wand.IsLifted = on)),
        Line("$board.tags$", Tag(1), Tag(2), Tag(VirtualTags.WandProductId)),
        Line("$board.battery$", Dial(0, 100, () => Board.Battery.Level, level => Board.Battery.Level = (int)level)),
        Line("$board.charging$", Switch(() => Board.Battery.IsCharging, on => Board.Battery.IsCharging = on)),
        Line("$board.fault$", Switch(() => Board.Sensors.HasFault, on => Board.Sensors.HasFault = on)),
        Line("$board.plugged$", Switch(() => Board.IsPlugged, on => Board.IsPlugged = on)));

    private SceneObject MotionPage()
    {
        // Can be captured once, because the board creates both in its constructor and does not
        // replace them.
        var (wand, motion) = (Board.Wand, Board.Motion);
        // Yaw and roll are shown with their sign turned, so that each slider moves the way its key
        // caps read. Z raises the wand's yaw, which moves the slider left, and C moves it right.
        // Yaw also counts from the resting yaw: 30 on the slider stores RestingYaw - 30, and reads
        // back as 30.
        return Page(
            Line("$board.pitch$", HandlingKeys("F R"), Angle(BoardControls.SteepestPitch, () => wand.Pitch, angle => wand.Pitch = angle)),
            Line("$board.yaw$", HandlingKeys("Z C"),
                Angle(180, () => VirtualWand.RestingYaw - wand.Yaw, angle => wand.Yaw = VirtualWand.RestingYaw - angle)),
            Line("$board.flick$", HandlingKeys("G"), Ui.RoundButton(Icons.Wand, wand.Flick, Tone.Gold, Theme.SmallestTarget)),
            Line("$board.tilt$", HandlingKeys("K I"), Angle(BoardControls.SteepestTilt, () => motion.Tilt, angle => motion.Tilt = angle)),
            Line("$board.roll$", HandlingKeys("U O"), Angle(BoardControls.SteepestTilt, () => -motion.Roll, angle => motion.Roll = -angle)),
            Line("$board.heading$", HandlingKeys("N M"), Angle(180, () => motion.Heading, angle => motion.Heading = angle)));
    }

    private SceneObject Tab(string name, SceneObject page)
    {
        var mark = Ui.Layer("Chosen").With(new Image { Sprite = Skins.Outline, Mode = ImageMode.Sliced, Color = Theme.Gold });
        tabs.Add((page, mark));
        return Ui.Button(null, name, () => ShowPage(page)).Height(Theme.SmallestTarget).FillWidth().Add(mark);
    }

    private void ShowPage(SceneObject chosen)
    {
        foreach (var (page, mark) in tabs)
            page.Active = mark.Active = page == chosen;
    }

    /// <summary>
    /// The cap shows only while the handling keys work; the slider or button beside it works either
    /// way.
    /// </summary>
    private SceneObject HandlingKeys(string keys)
    {
        var cap = KeyCap(keys);
        settings.Add(() => cap.Active = controls.HandlingKeysEnabled);
        return cap;
    }

    private SceneObject Tag(uint product)
    {
        // The tick follows the board through the refresher rather than the click, so it is also
        // right when something else places or lifts the tag.
        var placed = Ui.Seal(Icons.Tick, size: 30).Pin(Anchor.TopRight, -8);
        settings.Add(() => placed.Active = Board.Tags[product]);
        return Ui.Button(product == VirtualTags.WandProductId ? Icons.Wand : null, $"{product}", () => Board.Tags[product] ^= true)
            .Height(Theme.SmallestTarget).Add(placed);
    }

    private SceneObject Switch(Func<bool> read, Action<bool> write)
    {
        var widget = Ui.Toggle(read(), write).Get(out Toggle toggle);
        settings.Add(() => toggle.IsOn = read());
        return widget;
    }

    /// <summary>
    /// Gives a range centred on zero: a limit of 80 runs from -80 to 80.
    /// </summary>
    private SceneObject Angle(float limit, Func<float> read, Action<float> write) => Dial(-limit, limit, read, write);

    private SceneObject Dial(float min, float max, Func<float> read, Action<float> write)
    {
        // The same read function gives the starting value and each refresh, so it must stay cheap
        // and free of side effects.
        var widget = Ui.Slider(min, max, read(), write, SliderWidth).Get(out Slider slider);
        settings.Add(() => slider.Value = read());
        return Ui.Row(widget).Padding(Theme.Gap, 0);
    }

    // Keys and the host change the board too, so the widgets follow it rather than remember what they were set to.
    private void ShowSettings()
    {
        // Refreshes the widgets of hidden pages too, so a page is up to date when its tab is
        // chosen.
        foreach (var show in settings)
            show();
    }
}
