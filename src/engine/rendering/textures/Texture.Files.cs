using System.Buffers.Binary;
using Raylib_cs;

namespace Falvin.Engine;

public partial class Texture
{
    private const int PngSizeOffset = 16;

    private static readonly Dictionary<(string Name, bool Mipmaps), WeakReference<Texture>> Packaged = [];

    /// <summary>The packaged picture that the texels come from, if any.</summary>
    private string? file;

    /// <summary>A packaged picture, such as "art/icons/play". Callers share one texture for as long as any of them holds it.</summary>
    /// <param name="name">The content path, without ".png".</param>
    /// <param name="mipmaps">Whether it will be drawn at less than half its size.</param>
    public static Texture Load(string name, bool mipmaps = false)
    {
        if (Packaged.TryGetValue((name, mipmaps), out WeakReference<Texture>? known)
            && known.TryGetTarget(out Texture? shared) && !shared.IsDisposed)
        {
            return shared;
        }

        string path = Content.PathOf(name + ".png");
        Span<byte> header = stackalloc byte[PngSizeOffset + 2 * sizeof(int)];
        using (FileStream stream = File.OpenRead(path))
            stream.ReadExactly(header);

        int width = BinaryPrimitives.ReadInt32BigEndian(header[PngSizeOffset..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[(PngSizeOffset + sizeof(int))..]);
        var texture = new Texture(width, height, mipmaps) { Name = name, file = path };
        Packaged[(name, mipmaps)] = new WeakReference<Texture>(texture);
        return texture;
    }

    /// <summary>The picture in the bytes of a PNG or JPG file; null when they are neither, or are damaged.</summary>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> bytes, bool mipmaps = false)
    {
        ReadOnlySpan<byte> type = bytes is [0xFF, 0xD8, ..] ? ".jpg"u8 : bytes is [0x89, (byte)'P', ..] ? ".png"u8 : default;
        if (type.IsEmpty)
            return null;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Image image;
        fixed (byte* typeName = type, data = bytes)
            image = Raylib.LoadImageFromMemory((sbyte*)typeName, data, bytes.Length);
        if (image.Data == null)
            return null;

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var texture = new Texture(image.Width, image.Height, mipmaps)
        {
            pixels = FlipRows(new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height), image.Width),
        };
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>The bytes of a PNG file of this texture, with its transparency or as plain colour.</summary>
    public unsafe byte[] EncodePng(bool withAlpha = true)
    {
        Color32[] rows = FlipRows(Pixels, Width);
        byte[] texels = withAlpha ? [] : new byte[rows.Length * 3];
        if (!withAlpha)
        {
            for (int i = 0; i < rows.Length; i++)
                (texels[3 * i], texels[3 * i + 1], texels[3 * i + 2]) = (rows[i].R, rows[i].G, rows[i].B);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (Color32* colours = rows)
        fixed (byte* colourOnly = texels)
        fixed (byte* type = ".png"u8)
        {
            Image image = withAlpha ? AsImage(colours) : AsImage(colourOnly) with { Format = PixelFormat.UncompressedR8G8B8 };
            int size;
            void* encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            byte[] bytes = new ReadOnlySpan<byte>(encoded, size).ToArray();
            Raylib.MemFree(encoded);
            return bytes;
        }
    }

    private static Color32[] ReadFile(string path) =>
        Decode(File.ReadAllBytes(path))?.pixels ?? throw new ContentException($"The picture \"{path}\" is damaged.");

    private static Color32[] FlipRows(ReadOnlySpan<Color32> source, int width)
    {
        var flipped = new Color32[source.Length];
        for (int start = 0; start < source.Length; start += width)
            source.Slice(start, width).CopyTo(flipped.AsSpan(source.Length - start - width));
        return flipped;
    }

    private unsafe Image AsImage(void* data) =>
        new() { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
