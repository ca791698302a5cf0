/*
 * Builds the overlay through which keys, switches and clicks handle the virtual board while a
 * sample runs. For takes the current controls, asks RowFor for the widgets that suit the sample's
 * key and pins them in a card; the small builders each bind a widget to the board or show a key
 * hint. The Handling component on the canvas turns the handling keys on when enabled, and resets
 * the motion and the lifted wand when disabled.
 */
using Falvin.Engine.UI;
using Falvin.Samples;
using Falvin.StandIns.Board;
using static Falvin.StandIns.Board.BoardPanel;

namespace Falvin.App;

/// <summary>For each sample, the keys and switches that do to the virtual board what a hand would do to a real one.</summary>
internal static class SampleControls
{
    private const int SortOrder = 15;

    /// <summary>Nothing with a real board.</summary>
    public static IEnumerable<SceneObject> For(Sample sample)
    {
        // As an iterator, the method does nothing until its result is enumerated, so the board is
        // looked up while the scene's objects are being made.
        if (BoardControls.Current is not { } controls)
            yield break;
        // The canvas is made even for a sample without a row, because Handling on it is what
        // enables the keys.
        SceneObject canvas = Ui.Canvas("Controls", SortOrder).With(new Handling(controls));
        // The pattern needs at least one element, so a sample that falls through to the empty
        // default gets no empty card.
        if (RowFor(sample, controls.Board) is [_, ..] row)
            canvas.Add(Ui.Card().Height(72).Row(row).Gap(Theme.SmallGap).Padding(14, 0).Pin(Anchor.BottomRight, 4));
        yield return sample.Key == "catapult" ? canvas.EachFrame(() => FlickOnClick(controls.Board.Wand)) : canvas;
    }

    private static SceneObject[] RowFor(Sample sample, VirtualBoard board) => sample.Key switch
    {
        "info" => [Ui.Caption("$board.battery$"), Battery(board), Charger(board)],
        "tags" => Toys(board),
        "accessory" => [.. Toys(board), Lift(board)],
        "console" => [Keys("$board.key.arrows$", "$samples.keys.buttons$"), Lift(board)],
        "diagnostics" => [Fault(board)],
        // The cubes take their colours once, so the scene starts afresh to show the change.
        "sensors" => [Fault(board, () => Scenes.Load(sample.SceneName))],
        "field" or "hexagons" => [Lift(board)],
        "follower" => [Keys("Z C  F R", "$samples.keys.turn$"), Lift(board)],
        "flight" => [Keys("Z C  F R", "$samples.keys.look$")],
        "imu" => [Keys("N M", "$board.heading$")],
        "tilt" or "orientation" => [Keys("K I", "$board.tilt$"), Keys("U O", "$board.roll$")],
        "buttons" =>
        [
            Keys("$board.key.arrows$", "$board.dpad$"), Keys("$board.key.space$", "$samples.keys.circle$"),
            Keys("X", "$samples.keys.cross$"), Keys("$board.key.escape$", "$samples.keys.home$"),
        ],
        "cursor" => [Keys("W A S D", "$board.move$"), Keys("$board.key.space$", "$samples.keys.circle$")],
        "spotlights" => [Keys("$board.key.space$", "$samples.keys.circle$")],
        "catapult" => [Keys("Z C", "$samples.keys.turn$"), Keys("R F", "$samples.keys.pull$"), Keys("G", "$samples.keys.throw$")],
        "spaceship" => [Keys("Z C  F R", "$samples.keys.turn$"), Keys("G", "$samples.keys.flip$")],
        _ => [],
    };

    private static SceneObject Keys(string keys, string text) => Hint(KeyCap(keys), text).Padding(4, 0);

    private static SceneObject Lift(VirtualBoard board) =>
        Switch("lifted", Ui.Caption("$samples.keys.lifted$"), () => board.Wand.IsLifted, on => board.Wand.IsLifted = on);

    private static SceneObject Charger(VirtualBoard board) =>
        Switch("charging", Ui.Caption("$board.charging$"), () => board.Battery.IsCharging, on => board.Battery.IsCharging = on);

    private static SceneObject Fault(VirtualBoard board, Action? changed = null) =>
        Switch("fault", Ui.Caption("$board.fault$"), () => board.Sensors.HasFault, on =>
        {
            // Written before the callback, so that a scene reloaded by it starts with the new
            // fault state.
            board.Sensors.HasFault = on;
            changed?.Invoke();
        });

    /// <summary>
    /// The level is read once, when the slider is built, and not again each frame as the switches
    /// do. The cast drops any fraction, so 57.9 is stored as 57.
    /// </summary>
    private static SceneObject Battery(VirtualBoard board) =>
        Ui.Row(Ui.Slider(0, 100, board.Battery.Level, level => board.Battery.Level = (int)level, 200)).Padding(Theme.Gap, 0);

    private static SceneObject[] Toys(VirtualBoard board) =>
    [
        .. new[] { Icons.Wand, SampleCatalog.Art("rocket"), SampleCatalog.Art("catapult") }.Select((icon, index) =>
        {
            // Tags count from 1: the wand is 1, the rocket 2 and the catapult 3. The local belongs
            // to one call of the lambda, so each button keeps its own number for its click and its
            // tick.
            uint product = (uint)index + 1;
            SceneObject placed = Ui.Seal(Icons.Tick, size: 28).Pin(Anchor.TopRight, -4);
            return Ui.RoundButton(icon, () => board.Tags[product] ^= true, size: Theme.SmallestTarget).Named($"toy{product}")
                .Add(placed).EachFrame(() => placed.Active = board.Tags[product]);
        }),
    ];

    /// <summary>
    /// Calls read once for the first state and then each frame, so the toggle also follows a change
    /// that did not come from a click on it.
    /// </summary>
    private static SceneObject Switch(string name, SceneObject caption, Func<bool> read, Action<bool> write) =>
        Ui.Row(caption, Ui.Toggle(read(), write).Named(name).Get(out Toggle toggle)).Gap(Theme.SmallGap)
            .EachFrame(() => toggle.IsOn = read());

    private static void FlickOnClick(VirtualWand wand)
    {
        // A click on the interface must not also flick the wand.
        if (Input.WasPressed(Key.PointerLeft) && !EventSystem.IsPointerOverUi)
            wand.Flick();
    }

    /// <summary>Lets the keys handle the wand and the board, and puts both back for the next sample.</summary>
    private sealed class Handling(BoardControls controls) : Component
    {
        protected override void OnEnable() => controls.HandlingKeysEnabled = true;

        protected override void OnDisable()
        {
            VirtualMotion motion = controls.Board.Motion;
            (motion.Tilt, motion.Roll, motion.Heading) = (0, 0, 0);
            // The chained assignment puts false into both properties: the wand is set down and the
            // keys stop handling it.
            controls.HandlingKeysEnabled = controls.Board.Wand.IsLifted = false;
        }
    }
}
