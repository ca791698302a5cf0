/*
 * Gathers labelled pictures in memory with Add and lays them out on one PNG page with Save, which
 * must come before Dispose releases them.
 */
using ImageMagick;

namespace Falvin.App.Tests;

/// <summary>Numbered pictures on one page in artifacts/screens, for a person to look over.</summary>
internal sealed class ContactSheet(string name, int columns) : IDisposable
{
    private readonly MagickImageCollection pictures = [];

    public void Add(Texture picture, uint width, string? label = null)
    {
        // The number is taken before the picture joins the collection, so the first without a
        // label is 1.
        var image = new MagickImage(picture.EncodePng(), MagickFormat.Png) { Label = label ?? $"{pictures.Count + 1}" };
        image.HasAlpha = false;
        // A height of 0 keeps the picture's proportions.
        image.Resize(width, 0);
        pictures.Add(image);
    }

    public void Save()
    {
        var path = Repository.PathOf($"artifacts/screens/{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var page = pictures.Montage(new MontageSettings
        {
            Font = "Andika",
            Geometry = new MagickGeometry("+4+4"),
            TileGeometry = new MagickGeometry($"{columns}x"),
        });
        page.Write(path, MagickFormat.Png);
    }

    public void Dispose() => pictures.Dispose();
}
