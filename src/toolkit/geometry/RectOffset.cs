namespace kel;

/// <summary>Whole-numbered offsets of a rectangle's four edges.</summary>
public readonly record struct RectOffset(int Left, int Right, int Top, int Bottom);
