namespace Falvin.Engine.UI;

/// <summary>One of the nine places of a rectangle.</summary>
public enum Anchor
{
    BottomLeft, Bottom, BottomRight,
    Left, Center, Right,
    TopLeft, Top, TopRight,
}

public static class Anchors
{
    /// <summary>The place as fractions of the width and height, from the bottom-left corner.</summary>
    public static Vector2 ToFractions(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
