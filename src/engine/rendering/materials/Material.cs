namespace Falvin.Engine;

/// <summary>A shader with values for its properties. Blending, depth, culling and queue are the shader's own until they are set.</summary>
public sealed class Material(Shader shader) : PropertyBlock
{
    private static readonly PropertyId ColorId = "_Color";
    private static readonly PropertyId MainTextureId = "_MainTex";
    private static readonly PropertyId SourceBlendId = "_SrcBlend";
    private static readonly PropertyId DestinationBlendId = "_DstBlend";
    private static readonly PropertyId DepthWriteId = "_ZWrite";

    private readonly SortedSet<string> keywords = new(StringComparer.Ordinal);
    private ShaderProgram? program;
    private int queue = -1;

    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    /// <summary>Makes an independent copy.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        CopyFrom(source);
        keywords.UnionWith(source.keywords);
        (Name, queue, DepthTest, Cull) = (source.Name, source.queue, source.DepthTest, source.Cull);
    }

    public Shader Shader { get; } = shader;
    public string Name { get; set; } = shader.Name;
    public CullMode Cull { get; set; } = shader.State.Cull;

    /// <summary>False draws it over whatever is there.</summary>
    public bool DepthTest { get; set; } = true;

    /// <summary>The property "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureId);
        set => SetTexture(MainTextureId, value);
    }

    /// <summary>When it is drawn (see <see cref="RenderQueue"/>). Setting -1 goes back to the shader's queue.</summary>
    public int Queue
    {
        get => queue < 0 ? Shader.Queue : queue;
        set => queue = value;
    }

    /// <summary>The properties "_SrcBlend" and "_DstBlend".</summary>
    public (BlendFactor Source, BlendFactor Destination) Blend
    {
        get => (Factor(SourceBlendId, Shader.State.SourceBlend), Factor(DestinationBlendId, Shader.State.DestinationBlend));
        set
        {
            SetInt(SourceBlendId, (int)value.Source);
            SetInt(DestinationBlendId, (int)value.Destination);
        }
    }

    /// <summary>The property "_ZWrite".</summary>
    public bool DepthWrite
    {
        get => TryGet(DepthWriteId, out Vector4 value) ? value.X != 0 : Shader.State.DepthWrite;
        set => SetInt(DepthWriteId, value ? 1 : 0);
    }

    internal DrawState State
    {
        get
        {
            (BlendFactor source, BlendFactor destination) = Blend;
            return new DrawState(source, destination, DepthTest ? Shader.State.DepthTest : Engine.DepthTest.Off, DepthWrite, Cull);
        }
    }

    internal ShaderProgram Program => program ??= Shader.Variant(keywords);

    /// <summary>Switches a keyword, which the shader sees as a defined macro.</summary>
    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            program = null;
    }

    private protected override Vector4 DefaultOf(PropertyId name) => Shader.DefaultOf(name);

    private BlendFactor Factor(PropertyId name, BlendFactor otherwise) =>
        TryGet(name, out Vector4 value) ? (BlendFactor)Math.Clamp((int)value.X, 0, (int)BlendFactor.OneMinusSourceAlpha) : otherwise;
}
