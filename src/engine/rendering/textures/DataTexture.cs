/*
 * Keeps each layer as an array of colours already rounded to what the format can hold, made when
 * first written. Writes to the first layer and fills also go to the base texture, which holds the
 * version that shaders see.
 */
namespace Falvin.Engine;

/// <summary>
/// A texture of any texel format, with any number of layers: a cube's faces, an array's slices, a volume's depth. It is held in main
/// memory at its own precision. Shaders see its first layer, in 8 bits.
/// </summary>
public sealed class DataTexture(
    int width, int height, TexelFormat format, TextureDimension dimension = TextureDimension.Flat, int depth = 1, bool mipmaps = false)
    : Texture(width, height, mipmaps)
{
    private readonly Color[]?[] layers = new Color[depth][];

    public override TextureDimension Dimension => dimension;

    public override int Depth => layers.Length;

    public override Color GetPixel(int x, int y) => GetPixel(x, y, 0);

    /// <summary>
    /// A layer not yet written reads as the format's rounded default, without being allocated.
    /// </summary>
    public Color GetPixel(int x, int y, int layer) => layers[layer]?[IndexOf(x, y)] ?? Quantize(default);

    public override void SetPixel(int x, int y, Color color)
    {
        // As unsigned numbers, negative coordinates become huge, so one comparison for each axis
        // rejects both sides; such writes are ignored.
        if ((uint)x < Width && (uint)y < Height)
            base.SetPixel(x, y, Layer(0)[IndexOf(x, y)] = Quantize(color));
    }

    public override void Fill(Color color)
    {
        for (int layer = 0; layer < Depth; layer++)
            Array.Fill(Layer(layer), Quantize(color));
        base.Fill(Quantize(color));
    }

    public override void Resize(int width, int height)
    {
        base.Resize(width, height);
        // The old arrays have the old size, so they are dropped and Layer makes new ones from the
        // new Width and Height.
        Array.Clear(layers);
    }

    private static float Round(float channel, int bits)
    {
        // With 5 bits there are 31 steps: 0.5 becomes 15.5, rounds to the even 16, and is kept as
        // 16 / 31, about 0.516.
        int levels = (1 << bits) - 1;
        return MathF.Round(Maths.Clamp01(channel) * levels) / levels;
    }

    private Color[] Layer(int layer) => layers[layer] ??= [.. Enumerable.Repeat(Quantize(default), Width * Height)];

    private Color Quantize(Color c) => format switch
    {
        TexelFormat.RgbaFloat => c,
        TexelFormat.RedFloat => new Color(c.R, 0, 0),
        TexelFormat.RedGreenFloat => new Color(c.R, c.G, 0),
        TexelFormat.RedHalf => new Color((float)(Half)c.R, 0, 0),
        TexelFormat.RedGreenHalf => new Color((float)(Half)c.R, (float)(Half)c.G, 0),
        TexelFormat.Alpha8 => Color.White.WithAlpha(Round(c.A, 8)),
        TexelFormat.Rgb565 => new Color(Round(c.R, 5), Round(c.G, 6), Round(c.B, 5)),
        TexelFormat.Rgba4444 => new Color(Round(c.R, 4), Round(c.G, 4), Round(c.B, 4), Round(c.A, 4)),
        _ => (Color32)c,
    };
}
