using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Falvin.StandIns.Board;

/// <summary>
/// Plays a virtual board with the pointer and the keys, and runs it. It does so as soon as a frame's input is known,
/// so that the board's reports of that input reach the components before they update.
/// </summary>
public sealed partial class BoardControls(VirtualBoard board) : Component
{
    private static readonly (Key Key, NuvikButtons Button)[] Bindings =
    [
        (Key.PointerLeft, NuvikButtons.Circle), (Key.Space, NuvikButtons.Circle),
        (Key.PointerRight, NuvikButtons.Cross), (Key.X, NuvikButtons.Cross),
        (Key.Left, NuvikButtons.Dpad_LEFT), (Key.Right, NuvikButtons.Dpad_RIGHT),
        (Key.Up, NuvikButtons.Dpad_UP), (Key.Down, NuvikButtons.Dpad_DOWN),
        (Key.Escape, NuvikButtons.Home),
    ];

    private readonly bool[] bindingIsDown = new bool[Bindings.Length];
    private bool wasTyping, keysAreFree;
    private int heldButtons;

    /// <summary>Null with a real board.</summary>
    public static BoardControls? Current { get => field.IfAlive(); private set; }

    public VirtualBoard Board => board;

    /// <summary>While this is set, only the keys work the board, and the pointer is left to the second player.</summary>
    public bool PointerIsSecondPlayer { get; set; }

    protected override void OnWake() => Current = this;

    protected override void OnEnable() => Runtime.InputRead += Step;

    protected override void OnDisable() => Runtime.InputRead -= Step;

    private void Step()
    {
        // The key that ends the typing is still the text field's.
        keysAreFree = !EventSystem.IsTyping && !wasTyping;
        wasTyping = EventSystem.IsTyping;

        // A left-handed player turns the board round, which the host undoes. So right stays right, and a left click stays Circle.
        board.Wand.IsTurnedRound = NuvikHost.Instance.GetController(0)?.LeftHanded ?? false;

        MoveWand(Time.RealDelta);
        if (HandlingKeysEnabled)
            Handle(Time.RealDelta);
        PressButtons();
        board.Step(Time.RealDelta);
    }

    private void PressButtons()
    {
        var wanted = 0;
        for (var i = 0; i < Bindings.Length; i++)
        {
            // Who a press belongs to is settled when it begins, so that a piece can be carried across a widget.
            var (key, button) = Bindings[i];
            bindingIsDown[i] = Input.IsHeld(key) && (bindingIsDown[i] || Input.WasPressed(key) && Reaches(key));
            if (bindingIsDown[i])
                wanted |= 1 << (int)(board.Wand.IsTurnedRound ? NuvikInput.Mirror(button) : button);
        }

        for (var button = NuvikButtons.Cross; button <= NuvikButtons.Home; button++)
        {
            var bit = 1 << (int)button;
            if (((wanted ^ heldButtons) & bit) != 0)
                board.Buttons[button] = (wanted & bit) != 0;
        }

        heldButtons = wanted;
    }

    private bool Reaches(Key key) => key is Key.PointerLeft or Key.PointerRight ? PointerIsFree : keysAreFree;

    private bool PointerIsFree => !PointerIsSecondPlayer && !EventSystem.IsPointerOverUi;

    private float Axis(Key less, Key more) => keysAreFree ? (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0) : 0;
}
