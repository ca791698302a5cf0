using System.Text;

namespace Falvin.Engine.UI;

/// <summary>The pictures of the characters shown lately, each drawn for its exact size on the screen.</summary>
internal static class GlyphAtlas
{
    /// <summary>The largest line that is rasterised; larger text is magnified.</summary>
    public const int LargestLine = 480;

    private const int Side = 1024;

    /// <summary>One screen's text must fit, or it would all be drawn anew in every frame; a very large window needs several.</summary>
    private const int MostPages = 4;

    private static readonly Dictionary<(Typeface, int, Rune), Glyph> Glyphs = [];
    private static Texture page = NewPage();
    private static int shelfX, shelfY, shelfHeight, fullPages;

    public static Glyph Get(Typeface face, int lineHeight, Rune character)
    {
        if (Glyphs.TryGetValue((face, lineHeight, character), out Glyph known))
            return known;

        (byte[] coverage, Rect box) = face.Rasterise(character, lineHeight);
        (int width, int height) = ((int)box.Width, (int)box.Height);
        // A clear rim of one texel keeps the edges soft when the text is turned or scaled.
        var rim = new Edges(1);
        (int x, int y) = Reserve(width + 2, height + 2);
        Span<Color32> texels = page.Pixels;
        for (int i = 0; i < coverage.Length; i++)
            texels[(y + height - i / width) * Side + x + 1 + i % width] = new Color32(255, 255, 255, coverage[i]);
        page.Apply();

        var uv = new Rect(x / (float)Side, y / (float)Side, (width + 2f) / Side, (height + 2f) / Side);
        return Glyphs[(face, lineHeight, character)] = new Glyph(page, rim.Grow(box), uv);
    }

    private static (int X, int Y) Reserve(int width, int height)
    {
        if (shelfX + width > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > Side)
        {
            // What this frame has already painted keeps the full pages alive; what is still in use gets drawn again.
            if (++fullPages % MostPages == 0)
                Glyphs.Clear();
            (page, shelfX, shelfY, shelfHeight) = (NewPage(), 0, 0, 0);
        }
        shelfHeight = Math.Max(shelfHeight, height);
        shelfX += width;
        return (shelfX - width, shelfY);
    }

    private static Texture NewPage()
    {
        var texture = new Texture(Side, Side) { Name = "Glyphs" };
        texture.Pixels.Fill(new Color32(255, 255, 255, 0));
        return texture;
    }

    /// <param name="Box">In pixels from the pen on the baseline.</param>
    public readonly record struct Glyph(Texture Page, Rect Box, Rect Uv);
}
