using System.Runtime.InteropServices;

namespace kel;

public static partial class kel
{
    /// <summary>Rounds up to a multiple of a power of two.</summary>
    public static int align_up(int x, int align = 4) => align_down(x + align - 1, align);

    /// <summary>Rounds down to a multiple of a power of two.</summary>
    public static int align_down(int x, int align = 4) => x & ~(align - 1);

    /// <summary>As <see cref="align_up"/>, where an alignment of 0 means none.</summary>
    public static int align_size(int sz, int align = 4) => align == 0 ? sz : align_up(sz, align);

    /// <summary>The size in bytes of the object's marshalled form.</summary>
    public static int SizeOf(object obj) => Marshal.SizeOf(obj);
}
