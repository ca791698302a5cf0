using System.Buffers.Binary;

namespace kel;

/// <summary>Big-endian packing of four bytes, and powers of two.</summary>
public static class Bytes
{
    public static int PACK4(byte[] x, int i) => BinaryPrimitives.ReadInt32BigEndian(x.AsSpan(i));

    public static int PACK4(byte a, byte b, byte c, byte d) => BinaryPrimitives.ReadInt32BigEndian([a, b, c, d]);

    public static void UNPACK4(int d, byte[] x, int i) => BinaryPrimitives.WriteInt32BigEndian(x.AsSpan(i), d);

    /// <summary>The smallest power of two that is at least <paramref name="v"/>; 0 when it is not positive.</summary>
    public static int NextPow2(int v) => v <= 0 ? 0 : (int)BitOperations.RoundUpToPowerOf2((uint)v);
}
