namespace Falvin.Engine;

/// <summary>The seam through which all input reaches the engine: the window feeds it, and so can a script.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = [];

    public void Press(Key key) => Events.Enqueue(new InputEvent(InputKind.Press, key));

    public void Release(Key key) => Events.Enqueue(new InputEvent(InputKind.Release, key));

    /// <summary>Moves the pointer to a place in pixels from the window's bottom-left corner.</summary>
    public void MovePointer(Vector2 position) => Events.Enqueue(new InputEvent(InputKind.Move, Position: position));

    /// <summary>Turns the wheel; positive is away from the user.</summary>
    public void Scroll(float notches) => Events.Enqueue(new InputEvent(InputKind.Scroll, Scroll: notches));

    public void Type(string text)
    {
        foreach (char character in text)
            Events.Enqueue(new InputEvent(InputKind.Text, Character: character));
    }
}
