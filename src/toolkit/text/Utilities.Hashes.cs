using System.Text;

namespace kel;

public static partial class Utilities
{
    private const uint FnvOffsetBasis = 0x811C9DC5;
    private const uint FnvPrime = 16777619;

    /// <summary>The 32-bit FNV-1a hash.</summary>
    public static uint u32_FNV1a(ReadOnlySpan<byte> bytes)
    {
        uint hash = FnvOffsetBasis;
        foreach (byte b in bytes)
            hash = (hash ^ b) * FnvPrime;
        return hash;
    }

    /// <summary>The 32-bit FNV-1a hash of the text's UTF-8 form.</summary>
    public static uint u32_FNV1a(string text) => u32_FNV1a(Encoding.UTF8.GetBytes(text));

    public static int s32_FNV1a(ReadOnlySpan<byte> bytes) => (int)u32_FNV1a(bytes);

    public static int s32_FNV1a(string text) => (int)u32_FNV1a(text);

    public static class HexDec_Printer
    {
        /// <summary>Two upper-case hexadecimal digits per byte, without separators.</summary>
        public static string to_string(byte[] bytes) => Convert.ToHexString(bytes);
    }
}
