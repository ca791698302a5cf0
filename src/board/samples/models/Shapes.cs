using Falvin.Engine.UI;

namespace Falvin.Samples;

/// <summary>The rounded solids and the paints that the samples' toys are made of.</summary>
public static class Shapes
{
    public static readonly Color Oak = Color.Hex(0xC8975E), Walnut = Color.Hex(0x8A5A32), Brass = Color.Hex(0xDDA343);
    public static readonly Color Teal = Color.Hex(0x59D6C4), Violet = Color.Hex(0x8E62D0), Sky = Color.Hex(0x5AA9E6);

    private const int CornerSteps = 4;

    public static SceneObject Solid(Mesh mesh, Color color, Surface surface = Surface.Plain) => Solid(mesh, Materials.Lit(color, surface));

    public static SceneObject Solid(Mesh mesh, Material material) => new SceneObject("Solid").With(new MeshRenderer(mesh, material));

    /// <summary>A paint that gives some light of its own.</summary>
    public static Material Luminous(Color color, float glow = 0.35f)
    {
        var material = Materials.Lit(color);
        material.SetColor("_EmissionColor", color * glow);
        return material;
    }

    /// <summary>A picture lying on the ground.</summary>
    public static SceneObject Decal(float width, float depth, Material material) =>
        Solid(Primitives.Quad(width, depth), material).Turned(90, 0, 0);

    /// <summary>A soft patch of shade for under a solid.</summary>
    public static SceneObject Shade(float width, float depth) =>
        Decal(width, depth, Materials.Transparent(Theme.Shade, Texture.Load("art/particles/glow")));

    public static Mesh Ball(float radius) => Primitives.Sphere(radius, segments: 16);

    /// <summary>Turns (radius, height) pairs about the y axis, from the bottom up.</summary>
    public static Mesh Turning(int segments, params (float Radius, float Height)[] profile) =>
        Primitives.Lathe([.. profile.Select(point => new Vector2(point.Radius, point.Height))], segments);

    /// <summary>A box with soft edges.</summary>
    public static Mesh Block(float width, float height, float depth, float rounding)
    {
        var (x, z) = (width / 2, depth / 2);
        return Slab([new(x, -z), new(x, z), new(-x, z), new(-x, -z)], height, rounding, MathF.Min(rounding, height) * 0.4f);
    }

    /// <summary>A star lying flat, with a point towards +z.</summary>
    public static Mesh Star(float radius, float height) =>
        Slab(Around(10, corner => corner % 2 == 0 ? radius : radius * 0.5f), height, radius * 0.18f, MathF.Min(radius * 0.08f, height / 3));

    /// <summary>Points evenly round the origin, anticlockwise from the top.</summary>
    public static Vector2[] Around(int count, Func<int, float> radius) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => Vector2.Transform(new Vector2(0, radius(i)), Matrix3x2.CreateRotation(MathF.Tau * i / count))),
    ];

    /// <summary>A flat solid with round corners and bevelled edges.</summary>
    /// <param name="corners">Its outline as x and z, anticlockwise, and all in sight of the origin.</param>
    public static Mesh Slab(Vector2[] corners, float height, float rounding, float bevel)
    {
        Vector2[] outline = [.. corners.SelectMany((_, i) => RoundCorner(corners, i, rounding))];
        var (top, rim) = (height / 2, bevel + 1);

        // A disc of the same profile has the triangles and the slopes, and is then pulled into shape.
        var mesh = Turning(
            outline.Length, (0, -top), (1, -top), (1, -top), (rim, bevel - top), (rim, top - bevel), (1, top), (1, top), (0, top));
        var (vertices, normals) = (mesh.Vertices, mesh.Normals);
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = i % (outline.Length + 1) % outline.Length;
            var along = (outline[(place + 1) % outline.Length] - outline[(place + outline.Length - 1) % outline.Length]).Normalized();
            var outward = new Vector2(along.Y, -along.X);
            var radius = (vertices[i] with { Y = 0 }).Length();
            var point = radius == 0 ? Vector2.Zero : outline[place] + outward * (radius - rim);
            var slope = outward * (normals[i] with { Y = 0 }).Length();
            (vertices[i], normals[i]) = (new Vector3(point.X, vertices[i].Y, point.Y), new Vector3(slope.X, normals[i].Y, slope.Y));
        }
        return new Mesh { Name = "Slab", Vertices = vertices, Normals = normals, Uv = mesh.Uv, Triangles = mesh.Triangles };
    }

    private static IEnumerable<Vector2> RoundCorner(Vector2[] corners, int index, float rounding)
    {
        var corner = corners[index];
        var from = corner + (corners[(index + corners.Length - 1) % corners.Length] - corner).Normalized() * rounding;
        var to = corner + (corners[(index + 1) % corners.Length] - corner).Normalized() * rounding;
        return Enumerable.Range(0, CornerSteps + 1).Select(step => (float)step / CornerSteps)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
    }
}
