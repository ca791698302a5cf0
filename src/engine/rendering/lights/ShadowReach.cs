namespace Falvin.Engine;

/// <summary>
/// Where a light's shadow can fall: the points of the world that read a texel of its map that is not empty. It is bounded by
/// four planes through the light and one just in front of it, or it is everywhere, or nowhere.
/// </summary>
internal sealed class ShadowReach
{
    public static readonly ShadowReach Everywhere = new(null);
    public static readonly ShadowReach Nowhere = new([]);

    // A box's faces, by the numbers of their corners: bit 0 is x, bit 1 is y, bit 2 is z.
    private static readonly int[][] Faces = [[0, 2, 6, 4], [1, 3, 7, 5], [0, 1, 5, 4], [2, 3, 7, 6], [0, 1, 3, 2], [4, 5, 7, 6]];

    // Drawing is done on one thread, and these serve every call.
    private static readonly List<Vector3> Polygon = [], Clipped = [];

    private readonly Vector4[]? planes;

    private ShadowReach(Vector4[]? planes) => this.planes = planes;

    /// <summary>The points whose place in a light's picture lies within a rectangle of it, in clip space from -1 to 1.</summary>
    public static ShadowReach Within(in Matrix4x4 worldToClip, Vector2 min, Vector2 max)
    {
        var x = new Vector4(worldToClip.M11, worldToClip.M21, worldToClip.M31, worldToClip.M41);
        var y = new Vector4(worldToClip.M12, worldToClip.M22, worldToClip.M32, worldToClip.M42);
        var w = new Vector4(worldToClip.M14, worldToClip.M24, worldToClip.M34, worldToClip.M44);
        return new ShadowReach([x - min.X * w, max.X * w - x, y - min.Y * w, max.Y * w - y, w - new Vector4(0, 0, 0, 1e-4f)]);
    }

    /// <summary>
    /// The pixels of a target, counted from its bottom left, that the part of a box within reach can cover when seen in a view:
    /// none if no part of the box is, and null if that cannot be told, as when the part reaches behind the eye.
    /// </summary>
    public PixelBox? PixelsOf(in Bounds box, in Matrix4x4 worldToClip, Vector2 targetSize)
    {
        if (planes == null)
            return null;
        if (planes.Length == 0)
            return default(PixelBox);

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        (List<Vector3> polygon, List<Vector3> clipped) = (Polygon, Clipped);
        foreach (int[] face in Faces)
        {
            polygon.Clear();
            foreach (int corner in face)
                polygon.Add(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2));
            foreach (Vector4 plane in planes)
            {
                Cut(polygon, plane, clipped);
                (polygon, clipped) = (clipped, polygon);
            }

            foreach (Vector3 point in polygon)
            {
                Vector4 clip = Vector4.Transform(new Vector4(point, 1), worldToClip);
                if (clip.W < 1e-4f)
                    return null;
                Vector2 pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * (targetSize / 2);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        if (min.X > max.X)
            return default(PixelBox);

        // A pixel is drawn where its centre is covered: a pixel's margin keeps every one whose centre may lie within.
        min = Vector2.Clamp(min - Vector2.One, Vector2.Zero, targetSize);
        max = Vector2.Clamp(max + Vector2.One, Vector2.Zero, targetSize);
        return new PixelBox((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
    }

    /// <summary>The part of a convex polygon on the side of a plane where (x, y, z, 1) · plane is not below 0.</summary>
    private static void Cut(List<Vector3> polygon, Vector4 plane, List<Vector3> kept)
    {
        kept.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector3 from = polygon[i], to = polygon[(i + 1) % polygon.Count];
            float fromSide = Vector4.Dot(new Vector4(from, 1), plane), toSide = Vector4.Dot(new Vector4(to, 1), plane);
            if (fromSide >= 0)
                kept.Add(from);
            if (fromSide >= 0 != toSide >= 0)
                kept.Add(Vector3.Lerp(from, to, fromSide / (fromSide - toSide)));
        }
    }

    /// <summary>Pixels from (X0, Y0) up to, not including, (X1, Y1).</summary>
    public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    }
}
