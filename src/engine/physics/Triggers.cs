/*
 * Keeps the overlapping pairs of this step and the last, and tells listeners about the difference.
 * Step swaps the two sets, refills the current one through FindOverlaps, then reports exits before
 * overlaps. Physics runs it after Dynamics, so it sees bodies where the simulation left them.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Falvin.Engine;

/// <summary>Finds which triggers overlap which colliders, and reports what changed since the last fixed step.</summary>
internal static class Triggers
{
    private static readonly List<(Collider Collider, Body? Body, Bounds Bounds)> Volumes = [];
    private static HashSet<(Collider Listener, Collider Other)> current = [];
    private static HashSet<(Collider Listener, Collider Other)> previous = [];

    public static void Step()
    {
        (current, previous) = (previous, current);
        // After the swap this holds the pairs from two steps ago. With no bodies it stays empty,
        // so every earlier pair gets its exit.
        current.Clear();
        if (Physics.Bodies.Count > 0)
            FindOverlaps();

        // Exits first, so that a flag set by what stays is not cleared by what leaves.
        foreach ((Collider listener, Collider other) in previous)
        {
            if (!current.Contains((listener, other)))
                listener.ReportExit(other);
        }

        foreach ((Collider listener, Collider other) in current)
            listener.ReportOverlap(other, isNew: !previous.Contains((listener, other)));
    }

    public static void Reset()
    {
        current.Clear();
        previous.Clear();
    }

    private static void FindOverlaps()
    {
        foreach (Collider collider in Physics.Colliders)
            Volumes.Add((collider, collider.Body, collider.Bounds));

        foreach ((Collider mover, Body? body, Bounds bounds) in Volumes)
        {
            if (body is null)
                continue;
            foreach ((Collider other, Body? otherBody, Bounds otherBounds) in Volumes)
            {
                // Colliders of one body, and a collider with itself, are skipped. Cheap tests come
                // before the narrow phase, which needs no relative pose as both volumes are
                // already placed.
                if (otherBody != body && (mover.IsTrigger || other.IsTrigger) && bounds.Intersects(otherBounds)
                    && !current.Contains((mover, other))
                    && NarrowPhase.Overlap(new PlacedVolume(mover), new PlacedVolume(other), JQuaternion.Identity, JVector.Zero))
                {
                    // Both orders are stored so that each side hears of the other, and a pair of
                    // two bodies is not tested again.
                    current.Add((mover, other));
                    current.Add((other, mover));
                }
            }
        }

        Volumes.Clear();
    }
}
