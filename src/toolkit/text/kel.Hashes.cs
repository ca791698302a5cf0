namespace kel;

public static partial class kel
{
    private const uint WordHashSeed = 5381;

    public static uint u32_FNV1a(ReadOnlySpan<byte> bytes) => Utilities.u32_FNV1a(bytes);

    public static int i32_FNV1a(ReadOnlySpan<byte> bytes) => Utilities.s32_FNV1a(bytes);

    /// <summary>The djb2 hash of the text up to its first zero character, continuing from an earlier hash; 0 for no text.</summary>
    public static uint hash32_word(string? s, uint hash = 0)
    {
        if (string.IsNullOrEmpty(s))
            return 0;

        if (hash == 0)
            hash = WordHashSeed;
        for (int i = 0; i < s.Length && s[i] != '\0'; i++)
            hash = hash * 33 + s[i];
        return hash;
    }

    /// <summary><see cref="hash32_word"/> folded to 16 bits.</summary>
    public static ushort hash16_word(string? s, uint hash = 0)
    {
        uint wide = hash32_word(s, hash);
        return (ushort)(wide ^ (wide >> 16));
    }
}
