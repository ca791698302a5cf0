using System.Diagnostics.CodeAnalysis;

namespace kel;

/// <summary>
/// A render target whose content a shader computes, pass after pass. Fill in the settings, <see cref="Create"/>, <see cref="Initialize"/>,
/// then <see cref="Update"/>. Shaders get the size in "frt_params" and, when double-buffered, the previous pass in "_MainTex".
/// </summary>
public sealed class FragmentRenderTexture(
    int width, int height, TargetFormat format = TargetFormat.Rgba8, FragmentRenderTexture.ReadWrite readWrite = default)
{
    public enum InitializationSource
    {
        TextureAndColor,
        Material,
    }

    /// <summary>Whether the texels are plain numbers or colours for the eye.</summary>
    public enum ReadWrite
    {
        Default,
        Linear,
        sRGB,
    }

    private static readonly PropertyId MainTextureId = "_MainTex";
    private static readonly PropertyId TextureId = "_Texture";
    private static readonly PropertyId ParamsId = "frt_params";

    private static Material g_mat_texture_and_color;
    private static Mesh g_the_one_triangle;

    public bool doubleBuffered;
    public Material? material;
    public InitializationSource initializationSource;
    public Material? initializationMaterial;
    public Texture? initializationTexture;
    public Color initializationColor;
    public int width = width;
    public int height = height;
    public TargetFormat format = format;
    public ReadWrite readWrite = readWrite;
    public TextureFilter filterMode = TextureFilter.Point;
    public TextureWrap wrapMode = TextureWrap.Repeat;

    private readonly CommandList cb_update = new("frt_update_cb");
    private readonly Material mat_texture_and_color = new(g_mat_texture_and_color);
    private Surface? current;
    private Surface? previous;
    private bool isCreated;

    static FragmentRenderTexture() => StaticConstructor();

    /// <summary>The latest result. When double-buffered, it is another texture after each pass.</summary>
    public RenderTarget render_texture => Current.Target;

    private Surface Current => current ?? throw NotCreated();

    private Surface Previous => previous ?? throw NotCreated();

    public static implicit operator RenderTarget(FragmentRenderTexture texture) => texture.render_texture;

    /// <summary>Builds what all instances share. It runs by itself on first use.</summary>
    [MemberNotNull(nameof(g_mat_texture_and_color), nameof(g_the_one_triangle))]
    public static void StaticConstructor()
    {
        if (g_mat_texture_and_color is not null && g_the_one_triangle is not null)
        {
            Log.Info("already static initialized");
            return;
        }

        g_mat_texture_and_color = new Material("FragmentRenderTextureInitTextureAndColor");

        // One triangle that overhangs the target has no seam along a diagonal.
        g_the_one_triangle = new Mesh
        {
            Vertices = [new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)],
            Uv = [new(0, 0), new(2, 0), new(0, 2)],
            Triangles = [0, 1, 2],
        };
        g_the_one_triangle.RecalculateNormals();
    }

    /// <summary>Makes the textures that are missing; false when the graphics device does not take them.</summary>
    public bool Create()
    {
        current ??= NewSurface();
        if (doubleBuffered)
            previous ??= NewSurface();
        return isCreated = current.Target.Create() && (!doubleBuffered || Previous.Target.Create());
    }

    public bool IsCreated() => isCreated;

    /// <summary>Gives the texture, and its second buffer, their first content.</summary>
    public void Initialize() => InitializeByCB();

    /// <inheritdoc cref="Initialize"/>
    public void InitializeByCB() => UpdateByCB(0, init: true);

    /// <summary>Runs so many passes of <see cref="material"/>.</summary>
    public void Update(int count = 1) => UpdateByCB(count, init: false);

    /// <summary>Runs the initialization, if asked, and so many passes as one command list.</summary>
    public void UpdateByCB(int count, bool init)
    {
        cb_update.Clear();
        if (init)
            RecordInitialization();
        for (int pass = 0; pass < count; pass++)
        {
            if (doubleBuffered)
                (current, previous) = (Previous, Current);
            Record(material ?? throw new InvalidOperationException("The fragment texture has no material."), Current, previous);
        }

        cb_update.Execute();
    }

    private static InvalidOperationException NotCreated() => new("The fragment texture needs Create first.");

    private void RecordInitialization()
    {
        mat_texture_and_color.SetTexture(TextureId, initializationTexture);
        mat_texture_and_color.Color = initializationColor;
        if ((initializationSource == InitializationSource.Material ? initializationMaterial : mat_texture_and_color) is not { } source)
        {
            EngineLog.Warning("FragmentRenderTexture: Initialization source set to 'Material' but no initialization material provided");
            return;
        }

        Record(source, Current, previous);
        if (doubleBuffered)
            Record(source, Previous, Current);
    }

    private void Record(Material pass, Surface into, Surface? other)
    {
        pass.SetVector(ParamsId, new Vector4(width, height, 0, 0));
        cb_update.Draw(into.Target, g_the_one_triangle, pass, doubleBuffered ? other?.AsInput : null);
    }

    private Surface NewSurface()
    {
        var target =
            new RenderTarget(width, height, format) { Filter = filterMode, Wrap = wrapMode, IsLinear = readWrite == ReadWrite.Linear };
        var asInput = new PropertyBlock();
        asInput.SetTexture(MainTextureId, target);
        return new Surface(target, asInput);
    }

    /// <summary>One buffer, with the properties by which a pass reads it.</summary>
    private sealed record Surface(RenderTarget Target, PropertyBlock AsInput);
}
