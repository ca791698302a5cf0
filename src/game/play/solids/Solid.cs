namespace Falvin.Game.Solids;

/// <summary>A closed, smoothly shaded surface of triangles.</summary>
public sealed class Solid
{
    private readonly Dictionary<(Vector3, Vector3), int> known = [];

    public List<Vector3> Points { get; } = [];
    public List<Vector3> Normals { get; } = [];

    /// <summary>Three indices for each triangle, clockwise as seen from outside.</summary>
    public List<int> Triangles { get; } = [];

    /// <summary>The index of a corner, which is added unless the solid has it already.</summary>
    public int Corner(Vector3 point, Vector3 normal)
    {
        if (known.TryAdd((point, normal), Points.Count))
        {
            Points.Add(point);
            Normals.Add(normal);
        }

        return known[(point, normal)];
    }

    /// <summary>Adds a triangle, facing the way its corners' normals do. One without area is left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]);
        if (facing == Vector3.Zero)
            return;
        Triangles.AddRange(Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0 ? [a, b, c] : [a, c, b]);
    }

    public Mesh ToMesh(string name) => new() { Name = name, Vertices = [.. Points], Normals = [.. Normals], Triangles = [.. Triangles] };

    /// <summary>Joins two closed rings of as many corners with a band of triangles.</summary>
    public void AddBand(int[] first, int[] second)
    {
        for (var i = 0; i < first.Length; i++)
        {
            var next = (i + 1) % first.Length;
            AddTriangle(first[i], first[next], second[next]);
            AddTriangle(first[i], second[next], second[i]);
        }
    }
}
