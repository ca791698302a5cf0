namespace PlandeckAPI;

/// <summary>Numbers as the bytes they travel as, for spreading into a payload.</summary>
public static class Wire
{
    public static byte[] U16(ushort value) => [(byte)value, (byte)(value >> 8)];

    public static byte[] U32(uint value) => [.. U16((ushort)value), .. U16((ushort)(value >> 16))];

    public static byte[] U64(ulong value) => [.. U32((uint)value), .. U32((uint)(value >> 32))];
}
