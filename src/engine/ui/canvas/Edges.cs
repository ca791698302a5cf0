namespace Falvin.Engine.UI;

/// <summary>A length for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>Left plus right, and bottom plus top.</summary>
    public Vector2 Total => new(Left + Right, Bottom + Top);

    public Rect Shrink(Rect area) => new(area.X + Left, area.Y + Bottom, area.Width - Total.X, area.Height - Total.Y);

    public Rect Grow(Rect area) => new(area.X - Left, area.Y - Bottom, area.Width + Total.X, area.Height + Total.Y);
}
