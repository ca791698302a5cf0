namespace kel;

public static class GenericsExtensions
{
    /// <summary>The colour as 0xAARRGGBB. Channels are truncated, not rounded.</summary>
    public static uint ToUint32(this Color color) => kel.ARGB(color.ToTruncatedBytes());

    internal static Color32 ToTruncatedBytes(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue);
}
