using Falvin.Engine.UI;

namespace Falvin.StandIns.Board;

/// <summary>
/// The virtual board's corner of the screen: its LEDs, and the controls while a scene follows the wand.
/// It lets every click through until F1 opens it out into the things that one would do to a real board by hand.
/// </summary>
public sealed partial class BoardPanel : Component
{
    private const int SortOrder = 300;
    private const float CornerMargin = 8, CornerHeight = 60, LampSize = 9, LampGap = 3;

    private readonly BoardControls controls;
    private readonly SceneObject corner, pointerHints, keyHints, sheet;

    private BoardPanel(BoardControls controls)
    {
        this.controls = controls;
        corner = Ui.Skinned("Corner", Skins.Well).Height(CornerHeight).Pin(Anchor.BottomLeft, CornerMargin)
            .Row(Lamps(), KeyCap("F1"), PointerHints().As(out pointerHints), KeyHints().As(out keyHints))
            .Gap(Theme.SmallGap).Padding(12, 0);
        sheet = Sheet();
    }

    private VirtualBoard Board => controls.Board;

    private bool IsOpen => sheet.Active && !sheet.Require<Reveal>().IsHiding;

    public static SceneObject Build(BoardControls controls)
    {
        var panel = new BoardPanel(controls);
        return Ui.Canvas("BoardPanel", SortOrder).With(panel).Add(panel.corner, panel.sheet);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F1))
            Toggle();

        corner.Active = !sheet.Active;
        pointerHints.Active = Board.Wand.IsFollowed && !controls.PointerIsSecondPlayer;
        keyHints.Active = Board.Wand.IsFollowed && controls.PointerIsSecondPlayer;
        if (sheet.Active)
            ShowSettings();
    }

    private static Sprite Mouse(string part) => new($"art/board/mouse-{part}");

    private static SceneObject KeyCap(string name) =>
        Ui.Skinned("Key", Skins.Bar).Tint(Theme.Lilac).Height(34).MinWidth(38)
            .Row(Ui.Text(name, Theme.SmallSize, Theme.Night, bold: true)).Padding(10, 0);

    private static SceneObject Hint(SceneObject control, string text) => Ui.Row(Ui.Space(2), control, Ui.Caption(text)).Gap(5);

    private static SceneObject PointerHints() =>
        Ui.Row(
            Hint(Ui.Icon(Mouse("move"), 40), "$board.move$"),
            Hint(Ui.Icon(Mouse("left"), 36), "$board.grab$"),
            Hint(Ui.Icon(Mouse("wheel"), 36), "$board.depth$")).Gap(4).Inactive();

    private static SceneObject KeyHints() =>
        Ui.Row(Hint(KeyCap("W A S D"), "$board.move$"), Hint(KeyCap("$board.key.space$"), "$board.grab$")).Gap(4).Inactive();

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
