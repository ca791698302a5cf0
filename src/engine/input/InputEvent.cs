namespace Falvin.Engine;

public enum InputKind
{
    Press,
    Release,
    Move,
    Scroll,
    Text,
}

/// <summary>One thing the user did. Only the member that belongs to its kind is set.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Key Key = default, Vector2 Position = default, float Scroll = 0, char Character = '\0');
