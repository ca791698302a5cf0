using Falvin.Engine.UI;

namespace Falvin.StandIns.Board;

/// <summary>
/// The virtual board's corner of the screen: its LEDs, and the controls while a scene follows the wand.
/// It lets every click beside its badge through until F1, or a click on the badge, opens it out into the things that one would
/// do to a real board by hand.
/// </summary>
public sealed partial class BoardPanel : Component
{
    private const int SortOrder = 300;
    private const float CornerMargin = 8, CornerNeededWidth = 960, BadgeWidth = 140, HintsGap = 4, HintsHeight = 42, LampSize = 9, LampGap = 3;

    private readonly BoardControls controls;
    private readonly SceneObject corner, hints, pointerHints, grabHint, keyHints, sheet;

    private BoardPanel(BoardControls controls)
    {
        this.controls = controls;
        corner = Ui.Row(Badge()).Named("Corner").Pin(Anchor.BottomLeft, CornerMargin);
        hints = Ui.Row(PointerHints().As(out pointerHints), KeyHints().As(out keyHints))
            .Named("Hints").Gap(4).Align(Anchor.BottomLeft).Pin(Anchor.BottomLeft, CornerMargin);
        grabHint = pointerHints.FindChild("Grab")!;
        sheet = Sheet();
    }

    private VirtualBoard Board => controls.Board;

    private bool IsOpen => sheet.Active && !sheet.Require<Reveal>().IsHiding;

    public static SceneObject Build(BoardControls controls)
    {
        var panel = new BoardPanel(controls);
        // The badge is a target, which a narrow window must leave a finger's size; the hints beside it shrink with the rest.
        return new SceneObject("VirtualBoardPanel").Add(
            Ui.Canvas("BoardPanel", SortOrder).With(panel).Add(panel.hints, panel.sheet),
            Ui.Canvas("BoardCorner", SortOrder, neededWidth: CornerNeededWidth).Add(panel.corner));
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F1))
            Toggle();

        corner.Active = hints.Active = !sheet.Active;
        PlaceHintsBesideBadge();
        var wandIsInUse = Board.Wand.IsFollowed && Time.Scale > 0;
        pointerHints.Active = wandIsInUse && !controls.PointerIsSecondPlayer;
        // In the tools and samples, where the board is handled, there is nothing to grab.
        grabHint.Active = !controls.HandlingKeysEnabled;
        keyHints.Active = wandIsInUse && controls.PointerIsSecondPlayer;
        if (sheet.Active)
            ShowSettings();
    }

    // The two canvases shrink apart in a narrow window, so the hints follow the badge's right edge in window pixels.
    private void PlaceHintsBesideBadge()
    {
        float scale = Owner.Require<Canvas>().Scale;
        Rect badge = corner.Require<UiRect>().ScreenBounds;
        hints.Require<UiRect>().AnchoredPosition = new Vector2(badge.X + badge.Width + HintsGap, CornerMargin) / scale;
    }

    /// <summary>The lamps and the key that opens and shuts the sheet, which a click on them does too.</summary>
    private SceneObject Badge() =>
        Ui.Skinned("Badge", Skins.Well).Size(BadgeWidth, Theme.SmallestTarget).Row(Lamps(), KeyCap("F1")).Gap(Theme.SmallGap)
            .Padding(12, 0).Clickable(Toggle);

    private static Sprite Mouse(string part) => new($"art/board/mouse-{part}");

    /// <summary>A picture of a key, or of a few.</summary>
    public static SceneObject KeyCap(string name) =>
        Ui.Skinned("Key", Skins.Bar).Tint(Theme.Lilac).Height(34).MinWidth(38)
            .Row(Ui.Text(name, Theme.SmallSize, Theme.Night, bold: true)).Padding(10, 0);

    /// <summary>A control, and what it does.</summary>
    public static SceneObject Hint(SceneObject control, string text) => Ui.Row(Ui.Space(2), control, Ui.Caption(text)).Gap(5);

    // Lower than the lamps, so that it stays under whatever the scene has above it.
    private static SceneObject Strip(params SceneObject[] hints) =>
        Ui.Skinned("Hints", Skins.Well).Height(HintsHeight).Row(hints).Gap(4).Padding(new Edges(2, 0, 14, 0)).Inactive();

    private static SceneObject PointerHints() => Strip(
        Hint(Ui.Icon(Mouse("move"), 36), "$board.move$"),
        Hint(Ui.Icon(Mouse("left"), 32), "$board.grab$").Named("Grab"),
        Hint(Ui.Icon(Mouse("wheel"), 32), "$board.depth$"));

    private static SceneObject KeyHints() =>
        Strip(Hint(KeyCap("W A S D"), "$board.move$"), Hint(KeyCap("$board.key.space$"), "$board.grab$"));

    private SceneObject Lamps() =>
        Ui.Grid(VirtualLeds.Side, Enumerable.Range(0, VirtualLeds.Count).Select(led =>
            Ui.Box("Led").Size(LampSize)
                .Add(Ui.Glow(LampSize * 3).Get(out Image halo), Ui.Picture(Skins.Disc, LampSize, LampSize).Get(out Image bulb))
                .With(new LedLamp(Board.Leds, led, bulb, halo)))).Gap(LampGap);

    private void Toggle()
    {
        if (IsOpen)
            sheet.Require<Reveal>().Hide();
        else
            sheet.Require<Reveal>().Show();
    }
}
