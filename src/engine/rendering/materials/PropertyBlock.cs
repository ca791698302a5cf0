/*
 * Keeps shader values by PropertyId in four dictionaries: vectors, matrices, textures and float
 * arrays. Floats, ints and colours are stored as vectors, so setting one replaces whatever vector
 * had that name. The getters fall back on DefaultOf or null, while ShaderProgram goes through
 * several blocks in order and takes the first that has the name, so it needs to tell unset from
 * zero.
 */
namespace Falvin.Engine;

/// <summary>Values for a shader's properties: those of a material, of one renderer, or of all shaders.</summary>
public class PropertyBlock
{
    private readonly Dictionary<PropertyId, Vector4> vectors = [];
    private readonly Dictionary<PropertyId, Matrix4x4> matrices = [];
    private readonly Dictionary<PropertyId, Texture> textures = [];
    private readonly Dictionary<PropertyId, float[]> arrays = [];

    public void SetFloat(PropertyId name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);

    /// <summary>
    /// Kept as a float, so whole numbers are exact only up to 16,777,216: 16,777,217 reads back as
    /// 16,777,216.
    /// </summary>
    public void SetInt(PropertyId name, int value) => SetFloat(name, value);

    public void SetVector(PropertyId name, Vector4 value) => vectors[name] = value;

    public void SetVector(PropertyId name, Vector3 value) => vectors[name] = new Vector4(value, 0);

    public void SetColor(PropertyId name, Color value) => vectors[name] = value.ToVector();

    public void SetMatrix(PropertyId name, Matrix4x4 value) => matrices[name] = value;

    /// <summary>Sets a copy of the values for a property declared as an array of floats.</summary>
    public void SetFloats(PropertyId name, ReadOnlySpan<float> values) => arrays[name] = [.. values];

    /// <summary>Sets a texture; null unsets it.</summary>
    public void SetTexture(PropertyId name, Texture? value)
    {
        if (value == null)
            textures.Remove(name);
        else
            textures[name] = value;
    }

    public float GetFloat(PropertyId name) => GetVector(name).X;

    public int GetInt(PropertyId name) => (int)GetFloat(name);

    /// <summary>
    /// GetFloat, GetInt and GetColor come through here, so an unset name gives them the default
    /// too.
    /// </summary>
    public Vector4 GetVector(PropertyId name) => TryGet(name, out Vector4 value) ? value : DefaultOf(name);

    public Color GetColor(PropertyId name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(PropertyId name) => textures.GetValueOrDefault(name);

    public float[]? GetFloats(PropertyId name) => arrays.GetValueOrDefault(name);

    /// <summary>Unsets everything.</summary>
    public void Clear()
    {
        vectors.Clear();
        matrices.Clear();
        textures.Clear();
        arrays.Clear();
    }

    /// <summary>Sets every value that another block sets.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        foreach ((PropertyId name, Vector4 value) in other.vectors)
            vectors[name] = value;
        foreach ((PropertyId name, Matrix4x4 value) in other.matrices)
            matrices[name] = value;
        foreach ((PropertyId name, Texture value) in other.textures)
            textures[name] = value;
        // Both blocks then hold the same array. SetFloats puts a new one in place, so a later call
        // on one block leaves the other as it was.
        foreach ((PropertyId name, float[] value) in other.arrays)
            arrays[name] = value;
    }

    internal bool TryGet(PropertyId name, out Vector4 value) => vectors.TryGetValue(name, out value);

    internal bool TryGet(PropertyId name, out Matrix4x4 value) => matrices.TryGetValue(name, out value);

    /// <summary>
    /// Material overrides this with the default its shader declares; a plain block gives zeros.
    /// </summary>
    private protected virtual Vector4 DefaultOf(PropertyId name) => default;
}
