using System.Diagnostics.CodeAnalysis;

namespace kel;

/// <summary>Makes, fills, loads, saves and rescales textures, and draws sounds into them.</summary>
public static partial class Textures
{
    private const int CubeFaces = 6;

    public static int default_width { get; private set; } = 256;

    public static int default_height { get; private set; } = 256;

    public static int default_depth { get; private set; } = 256;

    public static TexelFormat default_format { get; private set; } = TexelFormat.Rgba8;

    /// <summary>Sets the default format, and those default sizes that are given as positive.</summary>
    public static void Formats(TexelFormat format, int dw = -1, int dh = -1, int dz = -1)
    {
        default_format = format;
        default_width = dw > 0 ? dw : default_width;
        default_height = dh > 0 ? dh : default_height;
        default_depth = dz > 0 ? dz : default_depth;
    }

    /// <summary>
    /// Makes a texture of the kind that sizes and flags imply: a negative height is a cube, a depth a volume, a negative one an
    /// array.
    /// </summary>
    public static Texture AutoType(int w, int h, int d, Format fmt)
    {
        Texture texture = isTARGET(fmt) ? NewTarget(w, h, d, fmt) : NewTexture(w, h, d, (TexelFormat)EngineFormat(fmt), isMIPMAPS(fmt));
        texture.IsLinear = isLINEAR(fmt);
        return texture;
    }

    /// <summary><see cref="AutoType"/>, filled with one colour.</summary>
    public static Texture Constant(Color c, int w, int h, int d, Format fmt)
    {
        Texture texture = AutoType(w, h, d, fmt);
        Clear(texture, c);
        return texture;
    }

    /// <summary>Fills a texture of any kind with a colour, and a render target's depth too unless that is negative.</summary>
    public static void Clear(Texture? t, Color col, float depth = -1)
    {
        t?.Fill(col);
        if (depth >= 0)
            (t as RenderTarget)?.FillDepth(depth);
    }

    /// <summary>A created render target whose sides are rounded up to powers of two; a negative side is the default one.</summary>
    public static RenderTarget Target(int w = -1, int h = -1, TargetFormat fmt = TargetFormat.Rgba8, bool mipmaps = false)
    {
        var target = new RenderTarget(Side(w, default_width), Side(h, default_height), fmt, depth: false, mipmaps) { IsLinear = true };
        target.Create();
        return target;
    }

    /// <summary>Makes the texture if there is none, sized as by <see cref="Target"/>, and reports its true size.</summary>
    public static void fxp(ref int w, ref int h, ref Texture? texture, bool mipmaps = false, bool linear = true)
    {
        if (texture is null or { IsDisposed: true })
        {
            texture = NewTexture(Side(w, default_width), Side(h, default_height), 0, default_format, mipmaps);
            texture.IsLinear = linear;
        }

        (w, h) = (texture.Width, texture.Height);
    }

    public static void Swap(ref RenderTarget a, ref RenderTarget b) => UtilityFunctions.Swap(ref a, ref b);

    private static int Side(int wish, int otherwise) => Bytes.NextPow2(wish < 0 ? otherwise : wish);

    private static bool IsPlain2D([NotNullWhen(true)] Texture? texture) =>
        texture is { Dimension: TextureDimension.Flat } and not RenderTarget;

    private static RenderTarget NewTarget(int w, int h, int d, Format fmt)
    {
        (var format, bool mipmaps, int layers) = ((TargetFormat)EngineFormat(fmt), isMIPMAPS(fmt), Math.Max(1, Math.Abs(d)));
        RenderTarget target =
            h < 0 || isCUBEMAP(fmt) ? new LayeredTarget(w, w, format, TextureDimension.Cube, CubeFaces, mipmaps)
            : d > 0 || isVOLUME(fmt) ? new LayeredTarget(w, h, format, TextureDimension.Volume, layers, mipmaps)
            : d < 0 || isARRAY(fmt) ? new LayeredTarget(w, h, format, TextureDimension.Array, layers, mipmaps)
            : new RenderTarget(w, h, format, depth: false, mipmaps);
        target.AllowsRandomWrites = isRANDWRITE(fmt);
        return target;
    }

    private static Texture NewTexture(int w, int h, int d, TexelFormat format, bool mipmaps) => (h, d) switch
    {
        ( < 0, _) => new DataTexture(w, w, format, TextureDimension.Cube, CubeFaces, mipmaps),
        (_, < 0) => new DataTexture(w, h, format, TextureDimension.Array, -d, mipmaps),
        (_, > 0) => new DataTexture(w, h, format, TextureDimension.Volume, d, mipmaps),
        _ when format is TexelFormat.None or TexelFormat.Rgba8 => new Texture(w, h, mipmaps),
        _ => new DataTexture(w, h, format, mipmaps: mipmaps),
    };
}
