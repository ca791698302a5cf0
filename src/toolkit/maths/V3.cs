/*
 * Holds three floats and converts implicitly both ways with Vector3, so that a value can pass
 * through vector code and come back unchanged.
 */
namespace kel;

/// <summary>Three floats with swizzles that can be read and written.</summary>
public struct V3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public V3(float all) : this(all, all, all)
    {
    }

    /// <summary>
    /// A pair's setter leaves the third component alone: on (1, 2, 3), setting zx to (8, 9) gives
    /// (9, 2, 8).
    /// </summary>
    public Vector2 xy { readonly get => new(x, y); set => (x, y) = (value.X, value.Y); }
    public Vector2 xz { readonly get => new(x, z); set => (x, z) = (value.X, value.Y); }
    public Vector2 yz { readonly get => new(y, z); set => (y, z) = (value.X, value.Y); }
    public Vector2 yx { readonly get => new(y, x); set => (y, x) = (value.X, value.Y); }
    public Vector2 zx { readonly get => new(z, x); set => (z, x) = (value.X, value.Y); }
    public Vector2 zy { readonly get => new(z, y); set => (z, y) = (value.X, value.Y); }

    public V3 xyz { readonly get => new(x, y, z); set => (x, y, z) = (value.x, value.y, value.z); }
    public V3 xzy { readonly get => new(x, z, y); set => (x, z, y) = (value.x, value.y, value.z); }
    public V3 yxz { readonly get => new(y, x, z); set => (y, x, z) = (value.x, value.y, value.z); }
    /// <summary>
    /// Writing is not reading: (1, 2, 3) reads as (2, 3, 1), but assigning (1, 2, 3) stores (3, 1,
    /// 2).
    /// </summary>
    public V3 yzx { readonly get => new(y, z, x); set => (y, z, x) = (value.x, value.y, value.z); }
    public V3 zyx { readonly get => new(z, y, x); set => (z, y, x) = (value.x, value.y, value.z); }
    public V3 zxy { readonly get => new(z, x, y); set => (z, x, y) = (value.x, value.y, value.z); }

    public static implicit operator Vector3(V3 v) => new(v.x, v.y, v.z);

    public static implicit operator V3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Without an exact match for mixed operands, the two implicit conversions would make the
    /// division ambiguous.
    /// </summary>
    public static Vector3 operator /(V3 a, Vector3 b) => Vector3.Divide(a, b);

    public static Vector3 operator /(Vector3 a, V3 b) => Vector3.Divide(a, b);

    /// <summary>
    /// Calls Divide because a / b would call this operator again. A zero divisor gives infinity or
    /// NaN.
    /// </summary>
    public static V3 operator /(V3 a, V3 b) => Vector3.Divide(a, b);

    public static V3 operator /(float a, V3 b) => new V3(a) / b;
}
