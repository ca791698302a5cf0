namespace kel;

/// <summary>Named colours, hexadecimal text, and the copying of chosen channels.</summary>
public static partial class Colors
{
    private const float Unselected = -1;

    /// <summary>RRGGBB, or AARRGGBB. Channels are truncated, not rounded.</summary>
    public static string ToHex(this Color c, bool alpha = false) => c.ToTruncatedBytes().ToHex(alpha);

    /// <summary>RRGGBB, or AARRGGBB.</summary>
    public static string ToHex(this Color32 color, bool alpha = false) =>
        Convert.ToHexString(alpha ? [color.A, color.R, color.G, color.B] : [color.R, color.G, color.B]);

    /// <summary>The channels whose flag is positive, and -1 for the others: what <see cref="SelectiveSet"/> takes.</summary>
    public static Color Selected(this Color color, int r, int g, int b, int a) =>
        new(r > 0 ? color.R : Unselected, g > 0 ? color.G : Unselected, b > 0 ? color.B : Unselected, a > 0 ? color.A : Unselected);

    /// <summary>The colour with those channels of <paramref name="v"/> that are not negative.</summary>
    public static Color SelectiveSet(this Color color, Color v) =>
        new(v.R >= 0 ? v.R : color.R, v.G >= 0 ? v.G : color.G, v.B >= 0 ? v.B : color.B, v.A >= 0 ? v.A : color.A);

    public static Color From(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>The same value in all four channels.</summary>
    public static Color From(float v) => From(v, v);

    public static Color From(float v, float alpha) => new(v, v, v, alpha);
}
