namespace kel;

public static class RectExtensions
{
    /// <summary>The rectangle that spans both.</summary>
    public static Rect Merge(this Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static int width(this RectOffset offset) => offset.Right - offset.Left;

    public static int height(this RectOffset offset) => offset.Bottom - offset.Top;

    /// <summary>The four corners, from the minimum one along x and round, then the centre.</summary>
    public static Vector2[] GetCornerAndCenterPoints(this Rect rectangle) =>
        [rectangle.Min, new(rectangle.Max.X, rectangle.Y), rectangle.Max, new(rectangle.X, rectangle.Max.Y), rectangle.Center];

    /// <summary>The nearest of <see cref="GetCornerAndCenterPoints"/>, which is not the nearest point of the area.</summary>
    public static Vector2 GetClosestPointToPoint(this Rect rectangle, Vector2 point) =>
        rectangle.GetCornerAndCenterPoints().MinBy(candidate => Vector2.Distance(candidate, point));
}
