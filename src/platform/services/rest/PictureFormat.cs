namespace zel;

/// <summary>Tells pictures from whatever else a server may answer with.</summary>
internal static class PictureFormat
{
    public static bool IsPngJpegOrGif(ReadOnlySpan<byte> bytes) =>
        bytes is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, 0xFF, ..] || bytes.StartsWith("GIF8"u8);
}
