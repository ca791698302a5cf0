using ImageMagick;

namespace kel;

// Saving takes plain flat textures only, and gives false for any other. Missing folders are created.
public static partial class Textures
{
    private const int DefaultQuality = 75;

    /// <summary>The picture in a PNG or JPG file; null when the file is missing or holds none.</summary>
    public static Texture? Load2D(string? fname, bool mipmaps = false, bool linear = true)
    {
        Texture? texture = Texture.Decode(kel.LoadBinary(fname), mipmaps);
        texture?.IsLinear = linear;
        return texture;
    }

    /// <summary>Saves as PNG if the name says so or the quality is negative, otherwise as JPG. The extension is changed to match.</summary>
    public static bool Save(string filename, Texture? tex, int quality = -1)
    {
        if (quality >= 0 && !Path.GetExtension(filename).Equals(".png", StringComparison.OrdinalIgnoreCase))
            return SaveJPG(Path.ChangeExtension(filename, "jpg"), tex, quality);
        return WritePng(Path.ChangeExtension(filename, "png"), tex);
    }

    /// <param name="quality">From 0 to 100.</param>
    public static bool SaveJPG(string filename, Texture? tex, int quality = DefaultQuality)
    {
        if (!IsPlain2D(tex))
            return false;

        using var image = new MagickImage(tex.EncodePng(), MagickFormat.Png);

        // To the encoder, 0 means its own default.
        image.Quality = (uint)Math.ClampIntIncl(quality, 1, 100);
        AtomicFile.Write(filename, image.ToByteArray(MagickFormat.Jpeg));
        return true;
    }

    /// <summary>Unlike the other two, it logs a failure to write and gives false.</summary>
    public static bool SavePNG(string filename, Texture? tex)
    {
        try
        {
            return WritePng(filename, tex);
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            Log.Err($"Error in SavePNG({filename}, < {tex!.Name} , {tex.Width},{tex.Height}) {error}");
            return false;
        }
    }

    private static bool WritePng(string path, Texture? texture)
    {
        if (!IsPlain2D(texture))
            return false;

        AtomicFile.Write(path, texture.EncodePng());
        return true;
    }
}
