/*
 * Builds meshes in two ways. Quad lays out a flat rectangle, and Box turns a unit Quad to six
 * sides. Sphere, Cylinder and Torus describe a profile of (radius, height) points, which Lathe
 * sweeps about the y axis into rings of vertices joined by triangles. No state is kept between
 * calls.
 */
namespace Falvin.Engine;

/// <summary>New meshes of simple shapes, centred on their origin.</summary>
public static class Primitives
{
    private const int RoundSegments = 32;

    /// <summary>A rectangle in the x-y plane, seen from -z.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return new Mesh
        {
            Name = "Quad",
            Vertices = [.. corners.Select(corner => new Vector3((corner.X - 0.5f) * width, (corner.Y - 0.5f) * height, 0))],
            Normals = [.. corners.Select(_ => -Vector3.UnitZ)],
            Uv = corners,
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    public static Mesh Box(Vector3 size)
    {
        Mesh face = Quad();
        Quaternion[] turns =
        [
            .. Enumerable.Range(0, 4).Select(side => Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2),
        ];
        // Scaling comes after the turn, so size applies along the box's own axes whichever way a
        // face looks. Faces share no vertices, which keeps the edges sharp: side 2 starts at
        // vertex 2 * 4 = 8.
        return new Mesh
        {
            Name = "Box",
            Vertices = [.. turns.SelectMany(turn => face.Vertices.Select(v => Vector3.Transform(v with { Z = -0.5f }, turn) * size))],
            Normals = [.. turns.SelectMany(turn => face.Normals.Select(normal => Vector3.Transform(normal, turn)))],
            Uv = [.. turns.SelectMany(_ => face.Uv)],
            Triangles = [.. turns.SelectMany((_, side) => face.Triangles.Select(index => index + side * face.Vertices.Length))],
        };
    }

    /// <summary>
    /// With 32 segments the arc climbs from the bottom pole to the top in 16 steps, which makes 17
    /// rings.
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = RoundSegments) =>
        Lathe([.. Arc(Vector2.Zero, radius, -MathF.PI / 2, MathF.PI, segments / 2)], segments);

    /// <summary>A cylinder about the y axis.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1, int segments = RoundSegments)
    {
        // Both points are repeated below so that the caps and the wall get normals of their own.
        Vector2 foot = new(radius, -height / 2), brim = new(radius, height / 2);
        return Lathe([foot with { X = 0 }, foot, foot, brim, brim, brim with { X = 0 }], segments);
    }

    /// <summary>A ring about the y axis.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = RoundSegments) =>
        Lathe([.. Arc(new Vector2(radius, 0), tubeRadius, -MathF.PI, MathF.Tau, 12)], segments);

    /// <summary>Turns (radius, height) points, listed from the bottom up, about the y axis. A repeated point is a crease.</summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = RoundSegments)
    {
        List<Vector3> vertices = [], normals = [];
        List<Vector2> uv = [];
        List<int> triangles = [];
        for (int ring = 0; ring < profile.Count; ring++)
        {
            Vector2 point = profile[ring];
            Vector2 incoming = Direction(profile[Math.Max(ring - 1, 0)], point);
            // Averages the directions on both sides for a smooth normal. At a crease or an end one
            // is zero and the other decides alone; if both were zero, this would give NaN.
            Vector2 along = Vector2.Normalize(incoming + Direction(point, profile[Math.Min(ring + 1, profile.Count - 1)]));
            // Goes one past the last segment, doubling the seam's vertices so that u can reach 1
            // there.
            for (int segment = 0; segment <= segments; segment++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * segment / segments);
                int here = vertices.Count, below = here - segments - 1;
                // The first ring and the second of a repeated pair have no incoming direction, so
                // no triangles lead to them; for the first, below would be negative.
                if (segment < segments && incoming != Vector2.Zero)
                    triangles.AddRange(below, here, here + 1, below, here + 1, below + 1);
                vertices.Add(new Vector3(cos * point.X, point.Y, sin * point.X));
                // The normal is the profile's direction turned a quarter: straight up, (0, 1),
                // gives one pointing away from the axis.
                normals.Add(new Vector3(cos * along.Y, -along.X, sin * along.Y));
                uv.Add(new Vector2((float)segment / segments, (float)ring / (profile.Count - 1)));
            }
        }

        return new Mesh { Name = "Lathe", Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) => from == to ? Vector2.Zero : Vector2.Normalize(to - from);

    private static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float start, float sweep, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => start + sweep * step / steps)
            .Select(angle => centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
}
