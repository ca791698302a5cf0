using Raylib_cs;

namespace Falvin.Engine;

/// <summary>A shader compiled with one set of keywords. There are few, so they stay on the device for good.</summary>
internal sealed unsafe class ShaderProgram(string name, ShaderSource source, string defines)
{
    private (PropertyId Id, Uniform Uniform, int Location)[]? inputs;
    private uint id;

    /// <summary>Makes the next draw use this program. Each property comes from the first block that sets it.</summary>
    /// <returns>False when the shader does not compile, which is reported once.</returns>
    public bool Use(ReadOnlySpan<PropertyBlock?> blocks)
    {
        inputs ??= Compile();
        if (id == 0)
            return false;

        Rlgl.EnableShader(id);
        int slot = 0;
        foreach ((PropertyId property, Uniform uniform, int location) in inputs)
        {
            if (uniform.Type == UniformType.Sampler2D)
                SetTexture(location, slot++, FindTexture(blocks, property));
            else if (uniform.ArrayLength > 0)
                SetFloats(location, uniform.ArrayLength, blocks, property);
            else if (uniform.Type == UniformType.Mat4)
                Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(FindMatrix(blocks, property)));
            else
                SetVector(location, uniform.Type, FindVector(blocks, property, uniform.Default));
        }

        return true;
    }

    private static Texture FindTexture(ReadOnlySpan<PropertyBlock?> blocks, PropertyId property)
    {
        foreach (PropertyBlock? block in blocks)
        {
            if (block?.GetTexture(property) is { } texture)
                return texture;
        }

        return Texture.White;
    }

    private static Matrix4x4 FindMatrix(ReadOnlySpan<PropertyBlock?> blocks, PropertyId property)
    {
        foreach (PropertyBlock? block in blocks)
        {
            if (block != null && block.TryGet(property, out Matrix4x4 matrix))
                return matrix;
        }

        return Matrix4x4.Identity;
    }

    private static Vector4 FindVector(ReadOnlySpan<PropertyBlock?> blocks, PropertyId property, Vector4 otherwise)
    {
        foreach (PropertyBlock? block in blocks)
        {
            if (block != null && block.TryGet(property, out Vector4 vector))
                return vector;
        }

        return otherwise;
    }

    private static void SetTexture(int location, int slot, Texture texture)
    {
        // The slot comes first: bringing a texture up to date unbinds whatever the active slot holds.
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.GpuId);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private static void SetFloats(int location, int length, ReadOnlySpan<PropertyBlock?> blocks, PropertyId property)
    {
        float[]? given = null;
        foreach (PropertyBlock? block in blocks)
            given ??= block?.GetFloats(property);

        // Programs are shared, so what the material leaves out must be reset.
        float* values = stackalloc float[length];
        given.AsSpan(0, Math.Min(given?.Length ?? 0, length)).CopyTo(new Span<float>(values, length));
        Rlgl.SetUniform(location, values, (int)ShaderUniformDataType.Float, length);
    }

    private static void SetVector(int location, UniformType type, Vector4 value)
    {
        int whole = (int)value.X;
        Rlgl.SetUniform(location, type == UniformType.Int ? &whole : &value, (int)type, 1);
    }

    private Raylib_cs.Shader Load() => Raylib.LoadShaderFromMemory(source.VertexStage(defines), source.FragmentStage(defines));

    private (PropertyId, Uniform, int)[] Compile()
    {
        Raylib_cs.Shader compiled = Load();
        if (!Raylib.IsShaderValid(compiled) || compiled.Id == Rlgl.GetShaderIdDefault())
        {
            // The compiler's own words come only as warnings, which are normally silenced.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Load();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            EngineLog.Exception(new ContentException($"The shader \"{name}\" does not compile."), "Drawing");
            return [];
        }

        id = compiled.Id;
        return
        [
            .. source.Uniforms
                .Select(pair => (pair.Key, pair.Value, Location: Raylib.GetShaderLocation(compiled, pair.Value.Name)))
                .Where(input => input.Location >= 0),
        ];
    }
}
