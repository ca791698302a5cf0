/*
 * Turns what Raylib reports at each poll into moves, presses, releases, scrolls and typed text on
 * an InputQueue. Poll refreshes Raylib's state first, then reads the pointer and after it the
 * keyboard. The last pointer position and the held keys are kept between polls, so that only
 * changes are queued.
 */
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>Turns the window's keyboard and pointer state into input events.</summary>
internal sealed class DesktopInput
{
    private static readonly (MouseButton Button, int XButton, Key Key)[] Buttons =
        [(MouseButton.Left, 1, Key.PointerLeft), (MouseButton.Right, 3, Key.PointerRight), (MouseButton.Middle, 2, Key.PointerMiddle)];

    private readonly List<Key> heldKeys = [];
    private Vector2 pointer;

    public bool CloseRequested { get; private set; }

    public void Poll(InputQueue queue)
    {
        // Peeked before the poll below, which takes the waiting events.
        int pendingPresses = PendingClicks.Peek();
        Raylib.PollInputEvents();
        // Once set, it stays set.
        CloseRequested |= Raylib.WindowShouldClose();
        ReadPointer(queue, pendingPresses);
        ReadKeys(queue);
    }

    private void ReadPointer(InputQueue queue, int pendingPresses)
    {
        Vector2 fromTop = Raylib.GetMousePosition();
        // Flips the height to count from the bottom: in a window 600 high, 100 from the top
        // becomes 500.
        var position = new Vector2(fromTop.X, Raylib.GetScreenHeight() - fromTop.Y);
        if (position != pointer)
            queue.MovePointer(pointer = position);

        foreach ((MouseButton button, int xButton, Key key) in Buttons)
        {
            // The mask has one bit per X button, so the right button, 3, tests 8. It catches a
            // click that began and ended between polls.
            bool pressed = Raylib.IsMouseButtonPressed(button) || (pendingPresses & 1 << xButton) != 0;
            if (pressed)
            {
                // A button that was down at the last poll has been let go in between.
                queue.Release(key);
                queue.Press(key);
            }
            if (Raylib.IsMouseButtonReleased(button) || (pressed && Raylib.IsMouseButtonUp(button)))
                queue.Release(key);
        }

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and float notches)
            queue.Scroll(notches);
    }

    private void ReadKeys(InputQueue queue)
    {
        // The queue of presses also has those that were released again within one poll.
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            // A held key that is pressed again was let go in between, so its release is queued
            // first.
            if (heldKeys.Remove((Key)code))
                queue.Release((Key)code);
            heldKeys.Add((Key)code);
            queue.Press((Key)code);
        }
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown((KeyboardKey)heldKeys[i]))
                continue;
            queue.Release(heldKeys[i]);
            heldKeys.RemoveAt(i);
        }
        for (int codePoint; (codePoint = Raylib.GetCharPressed()) != 0;)
            queue.Type(char.ConvertFromUtf32(codePoint));
    }
}
