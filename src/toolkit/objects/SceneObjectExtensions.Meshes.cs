namespace kel;

// The engine has no light or reflection probes, so the probes arguments change nothing.
public static partial class SceneObjectExtensions
{
    /// <summary>The object's rigid mesh, or else its skinned one.</summary>
    public static Mesh? GetMesh(this SceneObject go) => go.GetMeshFromMeshFilter() ?? go.GetMeshFromSkinnedMeshRenderer();

    /// <inheritdoc cref="GetMesh"/>
    public static Mesh? GetMeshFromFilterOrSkinnedMeshRenderer(this SceneObject go) => go.GetMesh();

    public static Mesh? GetMeshFromMeshFilter(this SceneObject go) => MeshHolder(go)?.Mesh;

    public static Mesh? GetMeshFromSkinnedMeshRenderer(this SceneObject go) => go.Get<SkinnedMeshRenderer>()?.SharedMesh;

    public static bool HasMesh(this SceneObject go) => go.GetMesh() is not null;

    public static bool HasMeshFilterWithValidMesh(this SceneObject go) => go.GetMeshFromMeshFilter() is not null;

    public static bool HasSkinnedMeshRendererWithValidMesh(this SceneObject go) => go.GetMeshFromSkinnedMeshRenderer() is not null;

    /// <summary>Scales and moves the vertices of every mesh in the tree.</summary>
    public static void TransformVertices(this SceneObject m, Vector3 s, Vector3 off) =>
        ChangeMeshes(m, mesh => mesh.TransformVertices(s, off));

    /// <summary>Scales the normals of every mesh in the tree.</summary>
    public static void TransformNormals(this SceneObject m, Vector3 s) => ChangeMeshes(m, mesh => mesh.TransformNormals(s));

    /// <summary>Reverses the winding of every mesh in the tree.</summary>
    public static void FlipFaces(this SceneObject m) => ChangeMeshes(m, MeshExtensions.FlipFaces);

    /// <summary>Sends every mesh in the tree to the graphics device.</summary>
    public static void UploadMeshData(this SceneObject m, bool markasnoreadable) =>
        ChangeMeshes(m, markasnoreadable ? mesh => mesh.UploadAndForget() : mesh => mesh.Upload());

    /// <summary>Measures every mesh in the tree again.</summary>
    public static void RecalculateBounds(this SceneObject m) => ChangeMeshes(m, mesh => mesh.RecalculateBounds());

    /// <summary>Replaces rigid meshes by copies, so that changing them affects no other object.</summary>
    public static void SetEditableMeshes(this SceneObject go, bool recursively)
    {
        foreach (SceneObject node in Reach(go, recursively))
        {
            if (MeshHolder(node) is { Mesh: { } shared } holder)
                (holder.Mesh = new Mesh()).Copy(shared);
        }
    }

    /// <summary>The triangles of the whole tree.</summary>
    public static int GetTrianglesCount(this SceneObject go) => MeshesIn(go).Sum(mesh => mesh.Triangles.Length / 3);

    /// <summary>The vertices of the whole tree.</summary>
    public static int GetVerticesCount(this SceneObject go) => MeshesIn(go).Sum(mesh => mesh.Vertices.Length);

    /// <summary>Shows a mesh on the object, in place of the one it had, and if asked wraps it in a new collider.</summary>
    public static MeshRenderer? AddMesh(this SceneObject? go, Mesh m, Material? mat, bool probes = false, bool collider = false)
    {
        if (go is null)
            return null;

        MeshRenderer holder = MeshHolder(go) ?? go.Attach<MeshRenderer>();
        holder.Mesh = m;
        return Dress(holder, mat, collider);
    }

    /// <inheritdoc cref="AddMesh"/>
    public static SkinnedMeshRenderer? AddSkinnedMesh(
        this SceneObject? go, Mesh m, Material? mat, bool probes = false, bool collider = false)
    {
        if (go is null)
            return null;

        SkinnedMeshRenderer renderer = go.GetOrAttach<SkinnedMeshRenderer>();
        (renderer.RootBone, renderer.SharedMesh) = (go.Transform, m);
        return Dress(renderer, mat, collider);
    }

    /// <summary>Puts the first mesh on the object and each further one on a new child at the same place.</summary>
    public static void AddMeshes(this SceneObject go, Mesh[] m, Material? mat, bool probes = false, bool collider = false)
    {
        for (int i = 0; i < m.Length; i++)
            (i == 0 ? go : go.AddEmpty($"{go.Name}_part{i}")).AddMesh(m[i], mat, probes, collider);
    }

    /// <summary>Shows a new, empty mesh on the object, for the caller to fill.</summary>
    public static Mesh AddProceduralMesh(this SceneObject go, Material? mat, bool probes = false) => go.AddMesh(new Mesh(), mat)!.Mesh!;

    /// <summary>The local bounds of the rigid mesh; without one, the point of the object's world position.</summary>
    public static Bounds GetMeshBounds(this SceneObject go) => go.GetMeshFromMeshFilter()?.Bounds ?? PointOf(go);

    /// <summary>The world bounds of the renderers on the object and its active descendants.</summary>
    public static Bounds GetBounds(this SceneObject go) =>
        go.GetAllInChildren<Renderer>().Aggregate(go.GetRenderer()?.Bounds ?? PointOf(go),
            (all, renderer) => all.Including(renderer.Bounds));

    public static Bounds GetLocalBounds(this SceneObject go) => go.Transform.InverseTransformBounds(go.GetBounds());

    /// <summary>The factor that would make the longest side 1.</summary>
    public static float GetScaleToUnit(this SceneObject go)
    {
        Vector3 size = go.GetBounds().Size;
        return 1 / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    public static Rect GetScreenRectangle(this SceneObject go, Camera camera) =>
        go.GetBounds() is var bounds && bounds.IsValid() ? bounds.GetScreenRectangle(camera) : default;

    private static Bounds PointOf(SceneObject go) => new(go.Transform.Position, Vector3.Zero);

    /// <summary>The renderer of a rigid mesh; the other kinds make the mesh they draw themselves.</summary>
    private static MeshRenderer? MeshHolder(SceneObject go) =>
        go.GetAll<MeshRenderer>().Find(renderer => renderer is not (SkinnedMeshRenderer or SpriteRenderer or Terrain));

    private static IEnumerable<Mesh> MeshesIn(SceneObject go) => Reach(go).Select(GetMesh).OfType<Mesh>();

    /// <summary>A mesh that several objects share is changed once.</summary>
    private static void ChangeMeshes(SceneObject go, Action<Mesh> change)
    {
        foreach (Mesh mesh in MeshesIn(go).Distinct())
            change(mesh);
    }

    private static T Dress<T>(T renderer, Material? material, bool collider) where T : MeshRenderer
    {
        renderer.Material = material;
        if (collider)
            renderer.Owner.Attach(new MeshCollider { Points = renderer.Mesh!.Vertices });
        return renderer;
    }
}
