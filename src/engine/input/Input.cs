namespace Falvin.Engine;

/// <summary>The keyboard and the pointer in this frame. However short a press is, it is seen held for at least one frame.</summary>
public static class Input
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Changed = [];

    public static InputQueue Queue { get; private set; } = new();

    /// <summary>Pixels from the window's bottom-left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches in this frame; positive is away from the user.</summary>
    public static float Scroll { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Changed.Contains(key) && Held.Contains(key);

    public static bool WasReleased(Key key) => Changed.Contains(key) && !Held.Contains(key);

    internal static void Reset()
    {
        Queue = new InputQueue();
        Held.Clear();
        PointerPosition = default;
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        Vector2 previousPosition = PointerPosition;
        Changed.Clear();
        Scroll = 0;
        TypedText = "";
        while (Queue.Events.TryPeek(out InputEvent next) && !MustWaitAFrame(next))
            Apply(Queue.Events.Dequeue());
        PointerDelta = PointerPosition - previousPosition;
    }

    // A key changes once a frame, and a click is seen where it was made.
    private static bool MustWaitAFrame(InputEvent next) => next.Kind switch
    {
        InputKind.Press or InputKind.Release => Changed.Contains(next.Key),
        InputKind.Move => Changed.Contains(Key.PointerLeft) || Changed.Contains(Key.PointerRight),
        _ => false,
    };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Press when Held.Add(next.Key):
            case InputKind.Release when Held.Remove(next.Key):
                Changed.Add(next.Key);
                break;
            case InputKind.Move:
                PointerPosition = next.Position;
                break;
            case InputKind.Scroll:
                Scroll += next.Scroll;
                break;
            case InputKind.Text:
                TypedText += next.Character;
                break;
        }
    }
}
