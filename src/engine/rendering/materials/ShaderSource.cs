using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Falvin.Engine;

/// <summary>A shader file, split into its two stages, its settings and its properties.</summary>
internal sealed partial class ShaderSource
{
    private readonly StringBuilder shared = new();
    private readonly StringBuilder vertex = new();
    private readonly StringBuilder fragment = new();
    private StringBuilder section;

    public ShaderSource(string name)
    {
        section = shared;
        Read("include/Prelude");
        Read(name);
        // The current section is still the one the file ended in, so this include must select the
        // vertex stage itself for its lines to land there.
        if (vertex.Length == 0)
            Read("include/DefaultVertex");
    }

    public DrawState State { get; private set; } = DrawState.Opaque;
    public int Queue { get; private set; } = RenderQueue.Opaque;
    public Dictionary<PropertyId, Uniform> Uniforms { get; } = [];

    /// <summary>
    /// GLSL wants the version first, and the defines must precede the text that tests them. Since
    /// "varying" becomes "out" here and "in" below, one shared declaration links both stages.
    /// </summary>
    public string VertexStage(string defines) => $"#version 330\n#define VERTEX\n#define varying out\n{defines}{shared}{vertex}";

    public string FragmentStage(string defines) => $"#version 330\n#define varying in\n{defines}{shared}{fragment}";

    [GeneratedRegex(@"^\s*uniform\s+(?<type>\w+)\s+(?<name>\w+)(\[(?<length>\d+)\])?\s*(=\s*(vec\d\()?(?<values>[^;)]+)\)?)?;")]
    private static partial Regex UniformDeclaration();

    private static Vector4 ParseDefault(Group values)
    {
        if (!values.Success)
            return default;

        float[] numbers = [.. values.Value.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        // A single number fills all four parts: "0.5" gives (0.5, 0.5, 0.5, 0.5). Otherwise zeros
        // fill up the end and only the first four count: "1, 2" gives (1, 2, 0, 0).
        return numbers.Length == 1 ? new Vector4(numbers[0]) : new Vector4([.. numbers, 0, 0]);
    }

    private void Read(string name)
    {
        foreach (string line in File.ReadLines(Content.PathOf($"shaders/{name}.glsl")))
        {
            // Comments are cut off only to recognise directives; AddLine gets the whole line.
            string[] words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["#include", string included])
                Read("include/" + included.Trim('"'));
            else if (words is ["#pragma", .. string[] setting])
                ApplySetting(name, setting);
            else
                AddLine(line);
        }
    }

    private void AddLine(string line)
    {
        section.Append(line).Append('\n');
        if (UniformDeclaration().Match(line) is not { Success: true, Groups: var parts })
            return;

        string name = parts["name"].Value;
        UniformType type = Enum.Parse<UniformType>(parts["type"].Value, ignoreCase: true);
        int length = parts["length"].Success ? int.Parse(parts["length"].Value, CultureInfo.InvariantCulture) : 0;
        // A length of 0 marks a property that is not an array. A later declaration of the same
        // name replaces this one.
        Uniforms[name] = new Uniform(name, type, ParseDefault(parts["values"]), length);
    }

    private void ApplySetting(string name, string[] setting)
    {
        switch (setting)
        {
            case ["vertex" or "fragment"]:
                // No setting leads back to the shared section, so what both stages need must come
                // before the first of these.
                section = setting[0] == "vertex" ? vertex : fragment;
                break;
            case ["queue", string number]:
                Queue = int.Parse(number, CultureInfo.InvariantCulture);
                break;
            case ["blend", string source, string destination]:
                // Unlike the other settings, blend factors must match the case of the enum's
                // names.
                State = State with { SourceBlend = Enum.Parse<BlendFactor>(source) };
                State = State with { DestinationBlend = Enum.Parse<BlendFactor>(destination) };
                break;
            case ["cull", string mode]:
                State = State with { Cull = Enum.Parse<CullMode>(mode, ignoreCase: true) };
                break;
            case ["depth_test", string test]:
                State = State with { DepthTest = Enum.Parse<DepthTest>(test, ignoreCase: true) };
                break;
            case ["depth_write", "off"]:
                State = State with { DepthWrite = false };
                break;
            default:
                throw new ContentException($"The shader \"{name}\" has an unknown setting: {string.Join(' ', setting)}");
        }
    }
}
