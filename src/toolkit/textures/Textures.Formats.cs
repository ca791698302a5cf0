namespace kel;

public static partial class Textures
{
    /// <summary>Which kind of texture to make: any of the flags, joined with one pixel format.</summary>
    [Flags]
    public enum Format
    {
        ARGB = 1,
        ARGB32 = ARGB,
        RFloat = 2,
        Float = RFloat,
        RGFloat = 3,
        Float2 = RGFloat,
        ARGBFloat = 4,
        Float4 = ARGBFloat,
        R8 = 5,
        RGB565 = 6,
        ARGB4444 = 7,
        ARGB1555 = 8,
        RHalf = 9,
        RGHalf = 10,
        ARGBInt = 11,
        RGInt = 12,
        RInt = 13,

        RANDWRITE = 1 << 25,
        VOLUME = 1 << 26,
        ARRAY = 1 << 27,
        CUBEMAP = 1 << 28,
        UNLINEAR = 1 << 29,
        MIPMAPS = 1 << 30,
        TARGET = 1 << 31,
    }

    private const int PixelFormatMask = 0xFFFF;

    // By pixel-format number. Numbers 8 and 9 give the two half-float formats, whatever their names say; higher ones give none.
    private static readonly TargetFormat[] rtx_fmt =
    [
        TargetFormat.Rgba8, TargetFormat.Rgba8, TargetFormat.RedFloat, TargetFormat.RedGreenFloat, TargetFormat.RgbaFloat,
        TargetFormat.Red8, TargetFormat.Rgb565, TargetFormat.Rgba4444, TargetFormat.RedHalf, TargetFormat.RedGreenHalf,
    ];

    private static readonly TexelFormat[] tx_fmt =
    [
        TexelFormat.None, TexelFormat.Rgba8, TexelFormat.RedFloat, TexelFormat.RedGreenFloat, TexelFormat.RgbaFloat,
        TexelFormat.Alpha8, TexelFormat.Rgb565, TexelFormat.Rgba4444, TexelFormat.RedHalf, TexelFormat.RedGreenHalf,
    ];

    public static bool isTARGET(Format f) => f.HasFlag(Format.TARGET);

    public static bool isMIPMAPS(Format f) => f.HasFlag(Format.MIPMAPS);

    public static bool isLINEAR(Format f) => !f.HasFlag(Format.UNLINEAR);

    public static bool isCUBEMAP(Format f) => f.HasFlag(Format.CUBEMAP);

    public static bool isARRAY(Format f) => f.HasFlag(Format.ARRAY);

    public static bool isVOLUME(Format f) => f.HasFlag(Format.VOLUME);

    public static bool isRANDWRITE(Format f) => f.HasFlag(Format.RANDWRITE);

    /// <summary>What the flags ask for; without any of the three, any dimension.</summary>
    public static TextureDimension Dimension(Format f) =>
        isCUBEMAP(f) ? TextureDimension.Cube
        : isARRAY(f) ? TextureDimension.Array
        : isVOLUME(f) ? TextureDimension.Volume
        : TextureDimension.Any;

    /// <summary>The number of a <see cref="TargetFormat"/> for a render target, otherwise of a <see cref="TexelFormat"/>.</summary>
    public static int EngineFormat(Format t) =>
        isTARGET(t) ? (int)rtx_fmt[(int)t & PixelFormatMask] : (int)tx_fmt[(int)t & PixelFormatMask];
}
