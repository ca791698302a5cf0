using ImageMagick;

namespace Falvin.AR;

/// <summary>One picture of an animation, bottom row first.</summary>
public sealed record GifFrame(int Width, int Height, Color32[] Pixels);

/// <summary>Writes animated GIFs. All frames share one palette, so that what stands still does not flicker.</summary>
/// <param name="repeat">Below 0 the GIF plays once; 0 is for ever.</param>
/// <param name="quality">The palette is made from at most one pixel in so many.</param>
public sealed class GifEncoder(int repeat, int quality)
{
    private const uint MillisecondsPerTick = 10;

    private uint delay;

    public void SetDelay(int milliseconds) => delay = (uint)Maths.RoundToInt(milliseconds / (float)MillisecondsPerTick);

    /// <param name="onFrameAdded">Told the index of each frame that is done.</param>
    public void Write(IReadOnlyList<GifFrame> frames, Stream file, Action<int> onFrameAdded)
    {
        var palette = new GifPalette(frames, Math.Clamp(quality, 1, 1000));
        using var images = new MagickImageCollection();
        foreach ((int index, GifFrame frame) in frames.Index())
        {
            MagickImage image = palette.Apply(frame);
            images.Add(image);

            // The library leaves the looping extension out for a count of 1.
            (image.AnimationDelay, image.AnimationIterations) = (delay, repeat switch { < 0 => 1u, 0 => 0u, _ => (uint)repeat + 1 });
            onFrameAdded(index);
        }

        images.Write(file, MagickFormat.Gif);
    }
}
