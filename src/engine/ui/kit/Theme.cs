namespace Falvin.Engine.UI;

/// <summary>The colours, sizes and timings that every screen shares. Sizes are canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 52;
    public const float HeadingSize = 36;
    public const float BodySize = 28;

    /// <summary>No text shrinks below this.</summary>
    public const float SmallSize = 22;

    public const float ButtonHeight = 76;
    public const float SmallestTarget = 64;
    public const float Gap = 20;
    public const float SmallGap = 10;
    public const float WideGap = 40;

    /// <summary>The room kept free along the window's edges.</summary>
    public const float Margin = 24;

    /// <summary>The longest line that reads comfortably.</summary>
    public const float TextWidth = 760;

    public const float EaseInSeconds = 0.28f;
    public const float EaseOutSeconds = 0.18f;

    public static readonly Color Night = Color.Hex(0x241B3A);
    public static readonly Color Plum = Color.Hex(0x4A2F6B);
    public static readonly Color Lilac = Color.Hex(0xD9C8F2);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Gold = Color.Hex(0xFFD27A);
    public static readonly Color Orange = Color.Hex(0xF0803C);
    public static readonly Color Green = Color.Hex(0x5BBF7A);
    public static readonly Color Red = Color.Hex(0xC9434F);

    /// <summary>What dims the scene behind a sheet.</summary>
    public static readonly Color Shade = Color.Hex(0x140C26, 0.68f);

    public static readonly Color TextShadow = Color.Hex(0x140C26, 0.6f);
}
