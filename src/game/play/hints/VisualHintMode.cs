namespace Falvin.Game;

/// <summary>Whether the hint slots fill up from the first or are used up from the last.</summary>
public enum VisualHintMode
{
    EmptyToFull,
    FullToEmpty,
}
