namespace Falvin.Engine;

/// <summary>The convex hull of a mesh's vertices.</summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] points = [];
    private Bounds bounds;

    /// <summary>The points to wrap. Every query walks them, so give a dense mesh through <see cref="Outermost"/>.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value;
            bounds = value.Aggregate(new Bounds(value.FirstOrDefault(), Vector3.Zero), (box, point) => box.Including(point));
        }
    }

    internal override Bounds LocalBounds => bounds;

    /// <summary>A few dozen of the points, whose hull is close to that of them all.</summary>
    public static Vector3[] Outermost(Vector3[] points)
    {
        int[] steps = [-2, -1, 0, 1, 2];
        return [.. (from x in steps from y in steps from z in steps select Farthest(points, new Vector3(x, y, z))).Distinct()];
    }

    internal override Vector3 FarthestPoint(Vector3 direction) => Farthest(points, direction);

    private static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        Vector3 best = default;
        float bestReach = float.NegativeInfinity;
        foreach (Vector3 point in points)
        {
            float reach = Vector3.Dot(point, direction);
            if (reach > bestReach)
                (best, bestReach) = (point, reach);
        }

        return best;
    }
}
