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

    private static bool Meets(Ray ray, Collider collider, float maxDistance, out CastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero
            || !NarrowPhase.RayCast(new PlacedVolume(collider), ray.Origin, ray.Direction, out float distance, out JVector normal)
            || distance <= 0 || distance > maxDistance)
        {
            return false;
        }

        hit = new CastHit(collider, ray.PointAt(distance), normal, distance);
        return true;
    }
}
