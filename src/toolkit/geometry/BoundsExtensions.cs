namespace kel;

/// <summary>Axis-aligned boxes. Bounds of the largest size stand for bounds that are not set yet.</summary>
public static partial class BoundsExtensions
{
    public static void Set(ref this Bounds bounds, Vector3 min, Vector3 max) => bounds = Bounds.FromCorners(min, max);

    public static void Add(ref this Bounds bounds, Vector3 point) => bounds = bounds.Including(point);

    public static Vector3 GetInvalidBoundsSize() => new(float.MaxValue);

    public static Bounds GetInvalidBoundsInstance() => Bounds.FromSize(Vector3.Zero, GetInvalidBoundsSize());

    public static bool IsValid(this Bounds bounds) => bounds.Size != GetInvalidBoundsSize();

    /// <summary>The box around the transformed volume.</summary>
    public static Bounds Transform(this Bounds bounds, Matrix4x4 matrix) => bounds.Transformed(matrix);

    /// <summary>The eight corners from the minimum to the maximum, z changing fastest. They always include the position.</summary>
    public static Vector3[] GetCorners(this Bounds bounds, bool includePosition = true) =>
        [.. Enumerable.Range(0, 8).Select(i => bounds.Center + bounds.Extents * new Vector3(Sign(i & 4), Sign(i & 2), Sign(i & 1)))];

    /// <summary>The box around the points; invalid bounds for none.</summary>
    public static Bounds FromPointCloud(IReadOnlyList<Vector3> points) =>
        points.Count == 0 ? GetInvalidBoundsInstance() : Bounds.FromCorners(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));

    private static float Sign(int bit) => bit == 0 ? -1 : 1;
}
