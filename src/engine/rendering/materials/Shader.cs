namespace Falvin.Engine;

/// <summary>A program for the graphics device, from the content folder "shaders". docs/shaders.md tells how to write one.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal);

    private readonly ShaderSource source;
    private readonly Dictionary<string, ShaderProgram> variants = new(StringComparer.Ordinal);

    static Shader() => Runtime.Stopped += Globals.Clear;

    private Shader(string name)
    {
        Name = name;
        source = new ShaderSource(name);
    }

    /// <summary>Values for every shader. A material's own value, or a renderer's override, comes first.</summary>
    public static PropertyBlock Globals { get; } = new();

    public string Name { get; }

    internal DrawState State => source.State;
    internal int Queue => source.Queue;

    /// <summary>A material that changes nothing of this shader, for when it replaces others.</summary>
    internal Material PlainMaterial => field ??= new Material(this);

    /// <summary>The shader of a name such as "Shadow/ParallelReduction". It is compiled when it first draws.</summary>
    public static Shader Find(string name)
    {
        if (!Known.TryGetValue(name, out Shader? shader))
            Known[name] = shader = new Shader(name);
        return shader;
    }

    internal Vector4 DefaultOf(PropertyId name) => source.Uniforms.GetValueOrDefault(name).Default;

    internal ShaderProgram Variant(IReadOnlyCollection<string> keywords)
    {
        string defines = string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        if (!variants.TryGetValue(defines, out ShaderProgram? program))
            variants[defines] = program = new ShaderProgram(Name, source, defines);
        return program;
    }
}
