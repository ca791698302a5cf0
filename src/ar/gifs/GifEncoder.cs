using System.Runtime.InteropServices;
using ImageMagick;

namespace Falvin.AR;

/// <summary>One picture of an animation, bottom row first.</summary>
public sealed record GifFrame(int Width, int Height, Color32[] Pixels);

/// <summary>Writes animated GIFs. All frames share one palette, so that what stands still does not flicker.</summary>
/// <param name="repeat">Below 0 the GIF plays once; 0 is for ever.</param>
/// <param name="quality">The palette is made from one pixel in so many.</param>
public sealed class GifEncoder(int repeat, int quality)
{
    private const int MostSamples = 250_000;
    private const uint MillisecondsPerTick = 10;

    private readonly QuantizeSettings flatColours = new() { Colors = 256, DitherMethod = DitherMethod.No };
    private uint delay;

    public void SetDelay(int milliseconds) => delay = (uint)Maths.RoundToInt(milliseconds / (float)MillisecondsPerTick);

    /// <param name="onFrameAdded">Told the index of each frame that is done.</param>
    public void Write(IReadOnlyList<GifFrame> frames, Stream file, Action<int> onFrameAdded)
    {
        using MagickImage palette = PaletteOf(frames);
        using var images = new MagickImageCollection();
        foreach ((int index, GifFrame frame) in frames.Index())
        {
            MagickImage image = ToImage(frame);
            images.Add(image);
            image.Flip();
            image.Remap(palette, flatColours);

            // The library leaves the looping extension out for a count of 1.
            (image.AnimationDelay, image.AnimationIterations) = (delay, repeat switch { < 0 => 1u, 0 => 0u, _ => (uint)repeat + 1 });
            onFrameAdded(index);
        }

        images.Write(file, MagickFormat.Gif);
    }

    private static MagickImage ToImage(GifFrame frame)
    {
        var image = new MagickImage();
        var layout = new PixelReadSettings((uint)frame.Width, (uint)frame.Height, StorageType.Char, "RGBP");
        image.ReadPixels(MemoryMarshal.AsBytes(frame.Pixels.AsSpan()), layout);
        return image;
    }

    private MagickImage PaletteOf(IReadOnlyList<GifFrame> frames)
    {
        int step = Math.Max(Math.Clamp(quality, 1, 1000), frames.Count * frames[0].Pixels.Length / MostSamples);
        var samples = new List<Color32>();
        foreach ((int index, GifFrame frame) in frames.Index())
        {
            for (int i = index % step; i < frame.Pixels.Length; i += step)
                samples.Add(frame.Pixels[i]);
        }

        MagickImage palette = ToImage(new GifFrame(1, samples.Count, [.. samples]));
        palette.Quantize(flatColours);
        using (palette)
            return (MagickImage)palette.UniqueColors()!;
    }
}
