using System.Text;
using Raylib_cs;

namespace Falvin.Engine.UI;

/// <summary>An installed font: the widths of its characters, which need no window, and their pictures at any size.</summary>
internal sealed unsafe class Typeface
{
    /// <summary>The height of a capital, as a share of the font size. Every font is scaled to it.</summary>
    public const float CapHeight = 0.72f;

    private const int MeasuringHeight = 256;

    private static readonly string[] FontFolders =
    [
        "/usr/share/fonts", "/usr/local/share/fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
    ];

    private static readonly Lazy<Typeface> RegularFace = new(() => Open("Andika-Regular", "Andika-R", "DejaVuSans", "NotoSans-Regular"));
    private static readonly Lazy<Typeface> BoldFace = new(() => Open("Andika-Bold", "Andika-R", "DejaVuSans-Bold", "NotoSans-Bold"));

    private readonly byte[] file;
    private readonly Dictionary<Rune, float> advances = [];

    // The rasteriser sizes a font by its whole line, whose share of the font size differs from font to font.
    private readonly float linesPerSize;
    private readonly float ascentShare;

    private Typeface(byte[] file)
    {
        this.file = file;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        GlyphInfo* capital = Load('H', MeasuringHeight);
        linesPerSize = CapHeight * MeasuringHeight / capital->Image.Height;
        ascentShare = (capital->OffsetY + capital->Image.Height) / (float)MeasuringHeight;
        Raylib.UnloadFontData(capital, 1);
    }

    public static Typeface Of(bool bold) => bold ? BoldFace.Value : RegularFace.Value;

    /// <summary>How far a character moves the pen, at font size 1.</summary>
    public float Advance(Rune character)
    {
        if (!advances.TryGetValue(character, out float advance))
        {
            // The rasteriser finds no outline for a no-break space, which is as wide as a space.
            GlyphInfo* glyph = Load(Rune.IsWhiteSpace(character) ? ' ' : character.Value, MeasuringHeight);
            advances[character] = advance = (glyph->AdvanceX + 0.5f) * linesPerSize / MeasuringHeight;
            Raylib.UnloadFontData(glyph, 1);
        }
        return advance;
    }

    /// <summary>The rasteriser's size for a font size in pixels.</summary>
    public int LineHeightFor(float pixelSize) => Math.Max(1, Maths.RoundToInt(pixelSize * linesPerSize));

    /// <summary>A character's coverage, top row first, and its box in pixels from the pen on the baseline.</summary>
    public (byte[] Coverage, Rect Box) Rasterise(Rune character, int lineHeight)
    {
        GlyphInfo* glyph = Load(character.Value, lineHeight);
        (int width, int height) = glyph->Image.Data == null || Rune.IsWhiteSpace(character)
            ? (0, 0)
            : (glyph->Image.Width, glyph->Image.Height);
        byte[] coverage = new ReadOnlySpan<byte>(glyph->Image.Data, width * height).ToArray();
        var box = new Rect(glyph->OffsetX, (int)(ascentShare * lineHeight) - glyph->OffsetY - height, width, height);
        Raylib.UnloadFontData(glyph, 1);
        return (coverage, box);
    }

    private static Typeface Open(params string[] preferredNames)
    {
        string[] installed =
        [
            .. FontFolders.Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true })),
        ];
        string path = preferredNames.SelectMany(name => installed.Where(font => Path.GetFileNameWithoutExtension(font) == name))
            .Concat(installed.Order(StringComparer.Ordinal))
            .FirstOrDefault() ?? throw new ContentException("No font is installed. Falvin reads best in Andika.");
        return new Typeface(File.ReadAllBytes(path));
    }

    /// <summary>One glyph, or a question mark for a character that the font lacks.</summary>
    private GlyphInfo* Load(int codePoint, int lineHeight)
    {
        fixed (byte* data = file)
        {
            GlyphInfo* glyph = Raylib.LoadFontData(data, file.Length, lineHeight, &codePoint, 1, FontType.Default);
            if (glyph->AdvanceX > 0 || glyph->Image.Data != null || codePoint == '?')
                return glyph;
            Raylib.UnloadFontData(glyph, 1);
            return Load('?', lineHeight);
        }
    }
}
