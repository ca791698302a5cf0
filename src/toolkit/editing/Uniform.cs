namespace kel;

/// <summary>A shader parameter with its value and the bounds for editing it.</summary>
public sealed class Uniform
{
    /// <summary>
    /// Each code packs an identifier, the values to a row and the number of components. Their order is what the tests below compare.
    /// </summary>
    public enum Type
    {
        None = 0,
        Float = 1 << 16 | 1,
        IntType = 2 << 16 | 1,
        Color = 3 << 16 | 4,
        Vector = 4 << 16 | 4,
        Quaternion = 5 << 16 | 4,
        Matrix = 6 << 16 | 4 << 8 | 16,
        Kernel3 = 7 << 16 | 3 << 8 | 9,
        Kernel5 = 8 << 16 | 5 << 8 | 25,
        FloatN = 20 << 16 | 100,
        VectorN = 21 << 16 | 100,
        MatrixN = 22 << 16 | 100,
        Texture2D = 101 << 16 | 200,
        Texture3D = 102 << 16 | 200,
        TextureCube = 103 << 16 | 200,
        Transform = 204 << 16 | 150,
    }

    public enum Usage
    {
        Value,
        Position,
        Normal,
    }

    public string name = "";
    public Type type;
    public Usage usage;
    public Value value;
    public Value minValue;
    public Value maxValue;

    private PropertyId? name_id;

    public static int compos(Type t) => (int)t & 0xFF;

    public static int perLine(Type t) => (int)t >> 8 & 0xFF;

    public static bool isAtomic(Type t) => t is >= Type.Float and <= Type.Quaternion;

    public static bool isGrid(Type t) => t is >= Type.Matrix and <= Type.Kernel5;

    public static bool isValue(Type t) => t <= Type.MatrixN;

    public static bool isValueN(Type t) => t is >= Type.FloatN and <= Type.MatrixN;

    public static bool isRef(Type t) => t >= Type.Texture2D;

    public static bool isTexture(Type t) => t is >= Type.Texture2D and <= Type.TextureCube;

    public static bool isObject(Type t) => t >= Type.Transform;

    /// <summary>The parameter's line for a shader's source; empty for the types that have none.</summary>
    public string UniformDeclaration() => type switch
    {
        Type.Float => $"float\t{name};",
        Type.Color or Type.Vector => $"float{compos(type)}\t{name};",
        Type.FloatN => $"float\t{name}[{compos(type)}];",
        Type.Texture2D => $"sampler2D\t{name};",
        Type.Texture3D => $"sampler3D\t{name};",
        Type.TextureCube => $"samplerCube\t{name};",
        _ => "",
    };

    /// <summary>Sets the value on a material and returns the number of the property, which is looked up once.</summary>
    public int SetOnMaterial(Material material)
    {
        PropertyId id = name_id ??= name;
        if (type == Type.Float)
            material.SetFloat(id, value.f![0]);
        else if (type is Type.Color or Type.Vector)
            material.SetVector(id, new Vector4(value.f));
        else if (isTexture(type))
            material.SetTexture(id, value.reference as Texture);
        else if (value.f is [_, ..])
            material.SetFloats(id, value.f);
        return id.Number;
    }

    public struct Value
    {
        /// <summary>The numbers, as many as the type has components.</summary>
        public float[]? f;

        /// <summary>A texture or another object.</summary>
        public object? reference;

        public readonly void Set(Vector4 v) => v.CopyTo(f!);
    }
}
