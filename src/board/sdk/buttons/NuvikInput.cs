using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>The board's buttons, to be polled in each frame's update. A left-handed player gets them mirrored.</summary>
public sealed class NuvikInput : NuvikComponent
{
    private const int AnyButtonID = 0;

    private readonly NuvikButton[] _buttons = new NuvikButton[Enum.GetValues<NuvikButtons>().Length + 2];

    /// <summary>Follows the last event of any button: releasing one of two held buttons clears it.</summary>
    public bool AnyButton => _buttons[AnyButtonID].held;

    public bool AnyButtonDown => _buttons[AnyButtonID].pressed;

    public bool AnyButtonUp => _buttons[AnyButtonID].released;

    /// <summary>The button in the opposite place when the board is turned round. The pairs have neighbouring ids.</summary>
    public static NuvikButtons Mirror(NuvikButtons button) =>
        button is >= NuvikButtons.Cross and <= NuvikButtons.Dpad_DOWN ? (NuvikButtons)((int)button ^ 1) : button;

    public bool GetButton(NuvikButtons button) => _buttons[(int)button].held;

    /// <summary>Whether the button went down in this frame.</summary>
    public bool GetButtonDown(NuvikButtons button) => _buttons[(int)button].pressed;

    /// <summary>Whether the button came up in this frame.</summary>
    public bool GetButtonUp(NuvikButtons button) => _buttons[(int)button].released;

    /// <summary>Seconds of game time for which the button has been held.</summary>
    public float GetButtonHeldTime(NuvikButtons button) => _buttons[(int)button].heldTime;

    protected override void Initialize()
    {
        Board.Event.OnButtonEvent += HandleInputEvent;
        Link.Subscribe(EventDataBlock.BlockId, EventDataBlock.ButtonReport);
    }

    protected override void Shutdown()
    {
        Board.Event.OnButtonEvent -= HandleInputEvent;
        Link.Unsubscribe(EventDataBlock.BlockId, EventDataBlock.ButtonReport);
    }

    protected override void OnLateUpdate()
    {
        foreach (ref var button in _buttons.AsSpan())
        {
            button.pressed = button.released = false;
            if (button.held)
                button.heldTime += Time.Delta;
        }
    }

    private void HandleInputEvent(byte id, byte state) => HandOver(() => Apply((NuvikButtons)id, (NuvikButtonState)state));

    private void Apply(NuvikButtons reported, NuvikButtonState state)
    {
        if (!Enum.IsDefined(reported))
            return;

        ref var button = ref _buttons[(int)(Link.LeftHanded ? Mirror(reported) : reported)];
        ref var any = ref _buttons[AnyButtonID];
        if (state == NuvikButtonState.Pressed)
        {
            button.held = button.pressed = any.held = any.pressed = true;
        }
        else if (state == NuvikButtonState.Released)
        {
            button.held = any.held = false;
            button.released = any.released = true;
            button.heldTime = 0;
        }
    }

    private struct NuvikButton
    {
        public bool pressed, released, held;
        public float heldTime;
    }
}
