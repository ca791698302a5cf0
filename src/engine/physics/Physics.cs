using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Falvin.Engine;

/// <summary>Casts against the colliders where they are right now, and the fixed step of bodies and triggers.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>The running colliders, in the order they were enabled.</summary>
    internal static List<Collider> Colliders { get; } = [];

    internal static List<Body> Bodies { get; } = [];

    /// <summary>Finds the nearest collider along a ray. One that the ray starts inside is not hit.</summary>
    public static bool Raycast(Ray ray, out CastHit hit, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        hit = default;
        foreach (Collider collider in Colliders)
        {
            if (IsOn(collider, layerMask) && Meets(ray, collider, maxDistance, out CastHit nearer))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with every collider along a ray, in the order they were enabled.</summary>
    public static void RaycastAll(Ray ray, List<CastHit> hits, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        hits.Clear();
        foreach (Collider collider in Colliders)
        {
            if (IsOn(collider, layerMask) && Meets(ray, collider, maxDistance, out CastHit hit))
                hits.Add(hit);
        }
    }

    /// <summary>
    /// Replaces the contents of <paramref name="hits"/> with every collider that a capsule touches on its way along
    /// <paramref name="sweep"/>, in the order they were enabled. One that it overlaps from the start is hit at distance 0.
    /// </summary>
    public static void CapsuleCastAll(Vector3 end1, Vector3 end2, float radius, Vector3 sweep, List<CastHit> hits, int layerMask)
    {
        hits.Clear();
        Vector3 middle = (end1 + end2) / 2;
        var capsule = SupportPrimitives.CreateCapsule(radius, Vector3.Distance(end1, end2) / 2);
        Quaternion tilt = Rotations.FromTo(Vector3.UnitY, end2 - end1);
        var swept = new Bounds(middle + sweep / 2, (Vector3.Abs(end2 - end1) + Vector3.Abs(sweep)) / 2 + new Vector3(radius));
        foreach (Collider collider in Colliders)
        {
            if (!IsOn(collider, layerMask) || !swept.Intersects(collider.Bounds))
                continue;
            var volume = new PlacedVolume(collider);
            if (NarrowPhase.Sweep(volume, capsule, tilt, middle, sweep, out JVector point, out _, out JVector normal, out float share)
                && share <= 1)
            {
                hits.Add(new CastHit(collider, point, normal, share * sweep.Length()));
            }
        }
    }

    internal static void Step()
    {
        Dynamics.Step();
        Triggers.Step();
    }

    internal static void Reset()
    {
        Dynamics.Reset();
        Triggers.Reset();
    }

    private static bool IsOn(Collider collider, int layerMask) => (layerMask >> collider.Owner.Layer & 1) != 0;

    /// <remarks>
    /// The library's ray cast goes astray on a ray that starts many times the volume's size away and passes close by it: it can report
    /// a meeting millions of units on. So the cast starts a little before the ray enters the volume's box, and a meeting counts only
    /// within that box.
    /// </remarks>
    private static bool Meets(Ray ray, Collider collider, float maxDistance, out CastHit hit)
    {
        hit = default;
        Bounds box = collider.Bounds;
        if (ray.Direction == Vector3.Zero || !ray.Crosses(box, out float entry, out float exit) || entry > maxDistance)
            return false;

        float margin = box.Extents.Length();
        float start = entry > margin ? entry - margin : 0;
        if (!NarrowPhase.RayCast(new PlacedVolume(collider), ray.PointAt(start), ray.Direction, out float along, out JVector normal))
            return false;

        float distance = start + along;
        if (along <= 0 || distance > maxDistance || distance > exit + margin)
            return false;

        hit = new CastHit(collider, ray.PointAt(distance), normal, distance);
        return true;
    }
}
