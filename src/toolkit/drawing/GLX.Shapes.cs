/*
 * Builds wire shapes out of line segments, each given by two vertices between Begin and End. Frame
 * turns an axis into three perpendicular vectors as long as the radius, and Arc sweeps from one of
 * them towards another. DrawCircle opens and closes a batch of its own, so the compound shapes
 * call it before their Begin or after their End, while Arc and Segment must run inside an open
 * batch.
 */
namespace kel;

// Outlines in world space. Each circle, and each shape's straight lines, are one batch.
public static partial class GLX
{
    /// <summary>
    /// A full circle in steps of 4 degrees.
    /// </summary>
    private const int CircleSegments = 90;
    /// <summary>
    /// For a quarter circle, so steps of 3.6 degrees.
    /// </summary>
    private const int CapSegments = 25;
    private const float ArrowHeadShare = 0.333f;
    private const float ArrowHeadAngle = 15;

    /// <summary>At a right angle a cone's sides would never reach its base.</summary>
    private const float WidestCone = 89;

    /// <summary>A cross of this length on each world axis.</summary>
    public static void DrawPoint(Vector3 position, Color color, float scale = 1)
    {
        // Each arm reaches half the scale to either side, so a scale of 1 runs from -0.5 to 0.5
        // around the position.
        Begin(Topology.Lines, color);
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ])
            Segment(position + axis * scale / 2, position - axis * scale / 2);
        Immediate.End();
    }

    /// <summary>
    /// The bounds are taken as world coordinates already, hence the identity matrix.
    /// </summary>
    public static void DrawBounds(Bounds bounds, Color color) => DrawLocalCube(Matrix4x4.Identity, bounds.Size, color, bounds.Center);

    public static void DrawLocalCube(Transform transform, Vector3 size, Color color, Vector3 center = default) =>
        DrawLocalCube(transform.LocalToWorld, size, color, center);

    /// <summary>A box given in another space.</summary>
    public static void DrawLocalCube(Matrix4x4 space, Vector3 size, Color color, Vector3 center = default)
    {
        // The four uprights of the box, as signs for x and z. Each step draws one edge at the
        // bottom, one at the top and one upright, which makes 12 edges with none drawn twice.
        ReadOnlySpan<Vector2> ring = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        Begin(Topology.Lines, color);
        for (int i = 0; i < ring.Length; i++)
        {
            (Vector2 here, Vector2 next) = (ring[i], ring[(i + 1) % ring.Length]);
            Segment(Corner(here, -1), Corner(next, -1));
            Segment(Corner(here, 1), Corner(next, 1));
            Segment(Corner(here, -1), Corner(here, 1));
        }

        Immediate.End();

        // Offsets are applied before the transform, so size and centre are in the units of the
        // given space. A size of (2, 4, 6) about zero puts side (1, -1) at level 1 on (1, 2, -3).
        Vector3 Corner(Vector2 side, float level) => Vector3.Transform(center + size / 2 * new Vector3(side.X, level, side.Y), space);
    }

    /// <summary>A circle about an axis. No axis means the world's up, and no colour at all means white.</summary>
    public static void DrawCircle(Vector3 position, Vector3 up, Color color, float radius = 1)
    {
        (_, Vector3 forward, Vector3 right) = Frame(up, radius);
        Begin(Topology.Lines, color == Color.Clear ? Color.White : color);
        Arc(position, right, forward, MathF.Tau, CircleSegments);
        Immediate.End();
    }

    public static void DrawCylinder(Vector3 start, Vector3 end, Color color, float radius = 1)
    {
        (Vector3 up, Vector3 forward, Vector3 right) = Frame(end - start, radius);
        // Rings at both ends and halfway. Only the direction of the axis matters to DrawCircle, so
        // its length being the radius does no harm.
        foreach (Vector3 center in (ReadOnlySpan<Vector3>)[start, end, (start + end) / 2])
            DrawCircle(center, up, color, radius);

        Begin(Topology.Lines, color);
        // Adding and subtracting each vector covers opposite sides: two passes give four lines
        // along the shaft and two diameters across each end.
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[right, forward])
        {
            Segment(start + side, end + side);
            Segment(start - side, end - side);
            Segment(start - side, start + side);
            Segment(end - side, end + side);
        }

        Immediate.End();
    }

    /// <summary>A cone from its apex to the centre of its base, with half its opening in degrees.</summary>
    public static void DrawCone(Vector3 position, Vector3 direction, Color color, float angle = 45)
    {
        // The sign of the angle is ignored. At the limit of 89 degrees the radius is about 57
        // times the cone's length.
        float radius = direction.Length() * MathF.Tan(float.DegreesToRadians(MathF.Min(MathF.Abs(angle), WidestCone)));
        (_, Vector3 forward, Vector3 right) = Frame(direction, radius);
        Begin(Topology.Lines, color);
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[forward, -forward, right, -right])
            Segment(position, position + direction + side);
        Immediate.End();

        DrawCircle(position + direction, direction, color, radius);
        // A cone widens evenly, so halfway along its ring has half the radius.
        DrawCircle(position + direction / 2, direction, color, radius / 2);
    }

    public static void DrawArrow(Vector3 position, Vector3 direction, Color color)
    {
        DrawRay(position, direction, color);
        // The head's apex sits on the arrow's tip and opens backwards. For an arrow of length 3 it
        // is about 1 long with a base radius of about 0.27.
        DrawCone(position + direction, -direction * ArrowHeadShare, color, ArrowHeadAngle);
    }

    /// <summary>A capsule from tip to tip; one too short for its radius is a ball.</summary>
    public static void DrawCapsule(Vector3 start, Vector3 end, Color color, float radius = 1)
    {
        (Vector3 up, Vector3 forward, Vector3 right) = Frame(end - start, radius);
        Vector3 middle = (start + end) / 2;
        // The caps take one radius from each end. Tips 6 apart with radius 1 leave a half shaft of
        // 2; tips 1 apart would give -0.5, which becomes 0 and puts both caps on the middle.
        // Normalizing is needed because Frame returns the axis as long as the radius.
        Vector3 halfShaft = up.Normalized() * MathF.Max(0, Vector3.Distance(start, end) / 2 - radius);
        (Vector3 low, Vector3 high) = (middle - halfShaft, middle + halfShaft);
        DrawCircle(low, up, color, radius);
        DrawCircle(high, up, color, radius);

        Begin(Topology.Lines, color);
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[right, -right, forward, -forward])
        {
            Segment(low + side, high + side);
            // Four quarter arcs run from the sides to a shared tip, away from the shaft at either
            // end.
            Arc(low, side, -up, MathF.PI / 2, CapSegments);
            Arc(high, side, up, MathF.PI / 2, CapSegments);
        }

        Immediate.End();
    }

    /// <summary>Three vectors of one length at right angles, the first along an axis.</summary>
    private static (Vector3 Up, Vector3 Forward, Vector3 Right) Frame(Vector3 axis, float length)
    {
        // A zero axis has no direction to turn towards, so the frame stays on the world axes.
        Quaternion turn = axis == Vector3.Zero ? Quaternion.Identity : Rotations.FromTo(Vector3.UnitY, axis);
        return (turn.Rotate(Vector3.UnitY * length), turn.Rotate(Vector3.UnitZ * length), turn.Rotate(Vector3.UnitX * length));
    }

    /// <summary>
    /// The two vectors must be perpendicular and equally long, or the curve is not circular. Step 0
    /// lies on the first; after a quarter turn the last step lies on the second.
    /// </summary>
    private static void Arc(Vector3 center, Vector3 from, Vector3 towards, float radians, int segments)
    {
        for (int i = 0; i < segments; i++)
            Segment(At(i), At(i + 1));

        Vector3 At(int step) => center + from * MathF.Cos(radians * step / segments) + towards * MathF.Sin(radians * step / segments);
    }
}
