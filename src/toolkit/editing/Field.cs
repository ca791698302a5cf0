using System.Reflection;

namespace kel;

/// <summary>A field found by reflection, classified so that sets of them can be blended and copied between objects.</summary>
public struct Field(FieldInfo _f)
{
    public enum Type
    {
        None,
        Float,
        Color,
        Vector2,
        Vector3,
        Vector4,
        Quaternion,
        Matrix4,
        Texture2D,
        Texture3D,
        TextureCube,
        IntType,
    }

    public enum Usage
    {
        Value,
        Position,
        Normal,
        Direction,
        ColorPackedX4,
    }

    private static readonly Dictionary<System.Type, Type> Lerpable = new()
    {
        [typeof(float)] = Type.Float,
        [typeof(Color)] = Type.Color,
        [typeof(Vector2)] = Type.Vector2,
        [typeof(Vector3)] = Type.Vector3,
        [typeof(Vector4)] = Type.Vector4,
        [typeof(Quaternion)] = Type.Quaternion,
    };

    public FieldInfo f = _f;
    public Type t = IsLerpable(_f);
    public Usage u = Usage.Value;

    public static Type IsLerpable(FieldInfo field) => Lerpable.GetValueOrDefault(field.FieldType);

    /// <summary>Gives the floats and colours of D a value between those of A and B. Other fields stay as they are.</summary>
    public static void Lerp(Field[] f, object D, object A, object B, float v)
    {
        foreach (Field field in f)
        {
            FieldInfo info = field.f;
            if (field.t == Type.Float)
                info.SetValue(D, EngineMaths.Lerp((float)info.GetValue(A)!, (float)info.GetValue(B)!, v));
            else if (field.t == Type.Color)
                info.SetValue(D, Color.Lerp((Color)info.GetValue(A)!, (Color)info.GetValue(B)!, v));
        }
    }

    /// <summary>Copies the fields from A to D.</summary>
    public static void Copy(Field[] f, object D, object A)
    {
        foreach (Field field in f)
            field.f.SetValue(D, field.f.GetValue(A));
    }
}
