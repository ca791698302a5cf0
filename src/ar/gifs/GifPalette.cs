using System.Runtime.InteropServices;
using ImageMagick;

namespace Falvin.AR;

/// <summary>At most 256 colours that suit a whole animation, and its frames in those colours.</summary>
internal sealed class GifPalette
{
    private const int Size = 256;
    private const int MostSamples = 60_000;
    private const int FileHeaderLength = 14;
    private const int InfoHeaderLength = 40;

    private readonly Color32[] colours;

    /// <summary>One more than the nearest entry, for each colour of 6 bits a channel; 0 until that colour is first met.</summary>
    private readonly ushort[] nearest = new ushort[1 << 18];

    /// <param name="step">At most one pixel in so many is looked at.</param>
    public GifPalette(IReadOnlyList<GifFrame> frames, int step)
    {
        step = Math.Max(step, frames.Count * frames[0].Pixels.Length / MostSamples);
        var samples = new List<Color32>();
        foreach ((int index, GifFrame frame) in frames.Index())
        {
            for (int i = index % step; i < frame.Pixels.Length; i += step)
                samples.Add(frame.Pixels[i]);
        }

        using var strip = new MagickImage();
        var layout = new PixelReadSettings((uint)samples.Count, 1, StorageType.Char, "RGBP");
        strip.ReadPixels(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(samples)), layout);
        strip.Quantize(new QuantizeSettings { Colors = Size, DitherMethod = DitherMethod.No });
        colours = [.. strip.Histogram().Keys.Select(colour => new Color32(colour.R, colour.G, colour.B))];
    }

    /// <summary>
    /// Goes by way of an indexed bitmap, whose rows count from the bottom as a frame's do. The library's own remapping searches
    /// afresh for every pixel, which is several times slower than all the rest of the encoding.
    /// </summary>
    public MagickImage Apply(GifFrame frame)
    {
        const int PixelsOffset = FileHeaderLength + InfoHeaderLength + Size * sizeof(int);
        const int OnePlaneOfBytes = 8 << 16 | 1;
        int stride = (frame.Width + 3) / 4 * 4;
        byte[] bitmap = new byte[PixelsOffset + stride * frame.Height];
        using (var header = new BinaryWriter(new MemoryStream(bitmap)))
        {
            header.Write("BM"u8);
            int[] file = [bitmap.Length, 0, PixelsOffset];
            int[] info = [InfoHeaderLength, frame.Width, frame.Height, OnePlaneOfBytes, 0, 0, 0, 0, Size, 0];
            foreach (int value in file.Concat(info).Concat(colours.Select(colour => colour.R << 16 | colour.G << 8 | colour.B)))
                header.Write(value);
        }

        for (int y = 0; y < frame.Height; y++)
            IndexRow(frame.Pixels.AsSpan(y * frame.Width, frame.Width), bitmap.AsSpan(PixelsOffset + y * stride));
        return new MagickImage(bitmap, MagickFormat.Bmp);
    }

    private void IndexRow(ReadOnlySpan<Color32> row, Span<byte> indices)
    {
        for (int x = 0; x < row.Length; x++)
        {
            ref ushort known = ref nearest[row[x].R >> 2 << 12 | row[x].G >> 2 << 6 | row[x].B >> 2];
            if (known == 0)
                known = (ushort)(Search(row[x]) + 1);
            indices[x] = (byte)(known - 1);
        }
    }

    private int Search(Color32 pixel)
    {
        (int best, int least) = (0, int.MaxValue);
        for (int i = 0; i < colours.Length; i++)
        {
            (int r, int g, int b) = (colours[i].R - pixel.R, colours[i].G - pixel.G, colours[i].B - pixel.B);
            int distance = r * r + g * g + b * b;
            if (distance < least)
                (best, least) = (i, distance);
        }

        return best;
    }
}
