namespace Falvin.Engine;

/// <summary>What the vertices between <see cref="Immediate.Begin"/> and <see cref="Immediate.End"/> make.</summary>
public enum Topology
{
    Lines,
    Triangles,
    Quads,
}

/// <summary>
/// Drawing vertex by vertex into the active target, from <c>OnGui</c> or <see cref="Camera.Rendered"/>. After a camera, positions
/// are in the world; elsewhere they run from -1 to 1 across the target until another view is loaded.
/// </summary>
public static class Immediate
{
    private static readonly StreamedGeometry Geometry = new();
    private static readonly Stack<View> SavedViews = [];
    private static Material? material;
    private static Topology topology;
    private static Color color;
    private static int vertexCount;

    static Immediate() => Runtime.Stopped += () =>
    {
        SavedViews.Clear();
        (View, material) = (View.Clip, null);
    };

    internal static View View { get; private set; } = View.Clip;

    /// <summary>Chooses the material for what follows.</summary>
    public static void Use(Material value) => material = value;

    public static void PushMatrix() => SavedViews.Push(View);

    public static void PopMatrix() => View = SavedViews.Pop();

    /// <summary>Makes positions run from (0, 0) at the target's bottom left to (1, 1) at its top right.</summary>
    public static void LoadOrtho() => View = View.Flat(Vector2.One);

    /// <summary>Starts a batch, in white.</summary>
    public static void Begin(Topology value)
    {
        Geometry.Clear();
        (topology, color, vertexCount) = (value, Engine.Color.White, 0);
    }

    /// <summary>Sets the colour of the vertices that follow.</summary>
    public static void Color(Color value) => color = value;

    public static void Vertex(float x, float y, float z = 0) => Vertex(new Vector3(x, y, z));

    public static void Vertex(Vector3 position)
    {
        Geometry.Add(position, uv: default, color);
        if (++vertexCount % 4 == 0 && topology == Topology.Quads)
            Geometry.CloseQuad();
    }

    /// <summary>Draws the batch.</summary>
    public static void End()
    {
        if (material == null)
            throw new InvalidOperationException("Immediate drawing needs a material: call Use first.");
        if (!Runtime.HasGraphics)
            return;

        using Device.Scope scope = Device.Begin(RenderTarget.Active);
        if (DrawCall.Prepare(material, material, Matrix4x4.Identity, View))
            Geometry.Draw(topology == Topology.Lines ? GL.Lines : GL.Triangles);
    }

    /// <summary>Covers the active target with a material, whatever the view.</summary>
    public static void Cover(Material value)
    {
        PushMatrix();
        LoadOrtho();
        Use(value);
        Begin(Topology.Quads);
        Vertex(0, 0);
        Vertex(0, 1);
        Vertex(1, 1);
        Vertex(1, 0);
        End();
        PopMatrix();
    }

    internal static void RunIn(in View view, RenderTarget? target, Action draw)
    {
        (View outerView, RenderTarget? outerTarget) = (View, RenderTarget.Active);
        (View, RenderTarget.Active) = (view, target);
        try
        {
            draw();
        }
        finally
        {
            (View, RenderTarget.Active) = (outerView, outerTarget);
        }
    }
}
