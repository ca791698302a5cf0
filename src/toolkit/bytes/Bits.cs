using static System.Buffers.Binary.BinaryPrimitives;

namespace kel;

/// <summary>Leading-zero counts and little-endian conversions.</summary>
public static class Bits
{
    public static byte nlz(byte v) => byte.LeadingZeroCount(v);

    public static byte nlz(ushort v) => (byte)ushort.LeadingZeroCount(v);

    public static byte nlz(uint v) => (byte)uint.LeadingZeroCount(v);

    public static byte nlz(ulong v) => (byte)ulong.LeadingZeroCount(v);

    public static short INT16_TO_LE(short v) => BitConverter.IsLittleEndian ? v : ReverseEndianness(v);

    public static ushort UINT16_TO_LE(ushort v) => BitConverter.IsLittleEndian ? v : ReverseEndianness(v);

    public static int INT32_TO_LE(int v) => BitConverter.IsLittleEndian ? v : ReverseEndianness(v);

    public static uint UINT32_TO_LE(uint v) => BitConverter.IsLittleEndian ? v : ReverseEndianness(v);

    public static short INT16_FROM_LE(short v) => INT16_TO_LE(v);

    public static ushort UINT16_FROM_LE(ushort v) => UINT16_TO_LE(v);

    public static int INT32_FROM_LE(int v) => INT32_TO_LE(v);

    public static uint UINT32_FROM_LE(uint v) => UINT32_TO_LE(v);
}
