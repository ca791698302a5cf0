using System.Buffers;

namespace Falvin.Engine;

/// <summary>
/// Triangles in one or more submeshes; a face is seen from the side on which its corners run clockwise. After changing an array
/// in place, assign it again. A mesh goes to the graphics device when it is first drawn and leaves it when it is no longer referred to.
/// </summary>
public sealed class Mesh
{
    private readonly VertexBuffer buffer = new();
    private readonly List<int[]> submeshes = [[]];
    private Bounds? bounds;
    private int uploadedVersion = -1;

    public string Name { get; set; } = "";

    public Vector3[] Vertices
    {
        get;
        set => (field, bounds) = (Changed(value), null);
    } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector2[] Uv { get; set => field = Changed(value); } = [];

    /// <summary>One for each vertex, or none, which is white.</summary>
    public Color[] Colors { get; set => field = Changed(value); } = [];

    /// <summary>Further data for each vertex, kept for tools. Shaders do not see it.</summary>
    public Vector2[] Uv2 { get; set; } = [];

    /// <inheritdoc cref="Uv2"/>
    public Vector2[] Uv3 { get; set; } = [];

    /// <inheritdoc cref="Uv2"/>
    public Vector2[] Uv4 { get; set; } = [];

    /// <inheritdoc cref="Uv2"/>
    public Vector4[] Tangents { get; set; } = [];

    /// <summary>One for each vertex, or none. A <see cref="SkinnedMeshRenderer"/> reads them.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>The indices of all submeshes, three for each triangle. Setting them leaves one submesh.</summary>
    public int[] Triangles
    {
        get => submeshes.Count == 1 ? submeshes[0] : [.. submeshes.SelectMany(indices => indices)];
        set
        {
            SubmeshCount = 1;
            SetTriangles(0, value);
        }
    }

    public int SubmeshCount
    {
        get => submeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            while (submeshes.Count < value)
                submeshes.Add([]);
            submeshes.RemoveRange(value, submeshes.Count - value);
            Version++;
        }
    }

    /// <summary>The box around the vertices.</summary>
    public Bounds Bounds => bounds ??= Measure();

    internal int Version { get; private set; }

    public int[] GetTriangles(int submesh) => submeshes[submesh];

    public void SetTriangles(int submesh, int[] indices) => submeshes[submesh] = Changed(indices);

    /// <summary>Takes a copy of another mesh's submeshes.</summary>
    public void CopyTrianglesFrom(Mesh source)
    {
        SubmeshCount = source.SubmeshCount;
        for (int submesh = 0; submesh < SubmeshCount; submesh++)
            SetTriangles(submesh, [.. source.GetTriangles(submesh)]);
    }

    /// <summary>Measures <see cref="Bounds"/> again, after vertices were changed in place.</summary>
    public void RecalculateBounds() => bounds = null;

    /// <summary>Gives each vertex the mean normal of the faces that share it, in place if there are normals already.</summary>
    public void RecalculateNormals()
    {
        Vector3[] sums = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(sums);
        int[] indices = Triangles;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 corner = Vertices[indices[i]];
            Vector3 normal = Vector3.Cross(Vertices[indices[i + 1]] - corner, Vertices[indices[i + 2]] - corner);
            foreach (int index in indices.AsSpan(i, 3))
                sums[index] += normal;
        }

        foreach (ref Vector3 sum in sums.AsSpan())
            sum = sum == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum);
        Normals = sums;
    }

    /// <summary>Sends the mesh to the device now, not when it is first drawn.</summary>
    public void Upload()
    {
        if (uploadedVersion == Version || !Runtime.HasGraphics)
            return;

        int[] indices = Triangles;
        if (indices.Length > 0 && (indices.Min() < 0 || indices.Max() >= Vertices.Length))
            throw new InvalidOperationException($"The mesh \"{Name}\" has a triangle with a corner that is not one of its vertices.");

        Vertex[] packed = ArrayPool<Vertex>.Shared.Rent(Vertices.Length);
        for (int i = 0; i < Vertices.Length; i++)
        {
            packed[i] = new Vertex(
                Vertices[i],
                i < Normals.Length ? Normals[i] : -Vector3.UnitZ,
                i < Uv.Length ? Uv[i] : default,
                i < Colors.Length ? Colors[i] : Color.White);
        }

        buffer.Load(packed.AsSpan(0, Vertices.Length), indices);
        ArrayPool<Vertex>.Shared.Return(packed);
        uploadedVersion = Version;
    }

    /// <summary>
    /// Sends the mesh to the device and drops its vertices from main memory: it can then be drawn, but not read or changed.
    /// </summary>
    public void UploadAndForget()
    {
        if (!Runtime.HasGraphics)
            return;

        Upload();
        Bounds measured = Bounds;
        (Vertices, Normals, Uv, Colors) = ([], [], [], []);
        (bounds, uploadedVersion) = (measured, Version);
    }

    internal void DrawAll()
    {
        for (int submesh = 0; submesh < submeshes.Count; submesh++)
            Draw(submesh);
    }

    internal void Draw(int submesh)
    {
        if (submeshes[submesh].Length == 0)
            return;

        Upload();
        int first = 0;
        for (int i = 0; i < submesh; i++)
            first += submeshes[i].Length;
        buffer.DrawIndexed(first, submeshes[submesh].Length);
    }

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }

    private Bounds Measure() =>
        Vertices.Length == 0 ? default : Bounds.FromCorners(Vertices.Aggregate(Vector3.Min), Vertices.Aggregate(Vector3.Max));
}
