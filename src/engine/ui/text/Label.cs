using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Falvin.Engine.UI;

/// <summary>Wrapped text. Given a reference ("$key$") through <see cref="Show"/>, it follows the language.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    private const float ShadowDrop = 0.07f;
    private const string Ellipsis = "…";

    private readonly TextLines unwrapped = new();
    private readonly TextLines measured = new();
    private readonly TextLines shown = new();
    private ColoredText? colored;
    private string text = "";
    private string? textLanguage;
    private (string Text, bool Bold, bool Wraps, float Largest, float Smallest, bool Cuts, Vector2 Room) fitted;
    private float fittedSize;

    /// <summary>The start of the letters and an ellipsis, when the whole of them does not fit.</summary>
    private string? cut;

    /// <summary>What is shown. Setting it shows exactly that, and drops the <see cref="Reference"/>.</summary>
    [AllowNull]
    public string Text
    {
        get
        {
            if (Reference is not null && textLanguage != Languages.Current.LanguageCode)
                (text, textLanguage) = (Languages.Resolve(Reference), Languages.Current.LanguageCode);
            return text;
        }
        set => (text, Reference) = (value ?? "", null);
    }

    /// <summary>The "$key$" whose text is shown, if any.</summary>
    public string? Reference { get; set => (field, textLanguage) = (value, null); }

    public float FontSize { get; set; } = 28;

    public bool Bold { get; set; }

    public Anchor Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether "&lt;color=red&gt;...&lt;/color&gt;" colours what it encloses. It knows red, yellow and #RRGGBBAA.</summary>
    public bool HasColorMarkup { get => colored is not null; set => colored = value ? new ColoredText() : null; }

    public bool Wraps { get; set; } = true;

    /// <summary>Whether a text too large for its rectangle gets smaller, down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinksToFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>
    /// Whether a text that does not fit even at its smallest size is cut short, with an ellipsis: for names that come from elsewhere.
    /// </summary>
    public bool Ellipsizes { get; set; }

    /// <summary>The colour of a copy just below the letters.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>The height of the text at full size, wrapped to the rectangle's present width.</summary>
    public float PreferredHeight => MeasureHeight(Rect.Size.X);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Fit(Rect.Size);

    /// <summary>Whether the text spills out of its rectangle or has a word cut in two.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(ShownFontSize, Rect.Size);

    private string Letters => cut is not null && fitted.Text == Text ? cut : colored?.Read(Text).Plain ?? Text;

    private Typeface Face => Typeface.Of(Bold);

    /// <summary>Shows a reference in the current language from now on, or any other text as it is.</summary>
    public void Show(string textOrReference)
    {
        if (Languages.KeyOf(textOrReference) is null)
            Text = textOrReference;
        else
            Reference = textOrReference;
    }

    public float MeasureWidth() => unwrapped.Break(Letters, Face, FontSize, float.PositiveInfinity).Size.X;

    public float MeasureHeight(float width) => measured.Break(Letters, Face, FontSize, WrapWidth(width)).Size.Y;

    /// <summary>How far along a single line of text the character at an index begins, from the rectangle's left edge.</summary>
    internal float OffsetOf(int index)
    {
        float size = ShownFontSize;
        float spare = Rect.Size.X - TextLines.WidthOf(Text, Face, size);
        return spare * Alignment.ToFractions().X + TextLines.WidthOf(Text.AsSpan(0, index), Face, size);
    }

    protected internal override void Paint(Painter painter, Rect area)
    {
        float size = Fit(area.Size);
        Break(size, area.Width);
        if (Shadow.A > 0)
            PaintLines(painter, area with { Y = area.Y - size * ShadowDrop }, size, Shadow.WithAlpha(Shadow.A * Color.A), spans: null);
        PaintLines(painter, area, size, Color, colored);
    }

    private float WrapWidth(float width) => Wraps ? width : float.PositiveInfinity;

    private TextLines Break(float size, float width) => shown.Break(Letters, Face, size, WrapWidth(width));

    private bool Fits(float size, Vector2 room) =>
        Break(size, room.X) is { SplitsAWord: false } lines && lines.Size.X <= room.X + TextLines.Slack
            && lines.Size.Y <= room.Y + TextLines.Slack;

    private float Fit(Vector2 room)
    {
        float smallest = ShrinksToFit ? MathF.Min(MinFontSize, FontSize) : FontSize;
        if (fitted == (Text, Bold, Wraps, FontSize, smallest, Ellipsizes, room))
            return fittedSize;

        fitted = (Text, Bold, Wraps, FontSize, smallest, Ellipsizes, room);
        cut = null;
        fittedSize = FontSize;
        while (fittedSize > smallest && !Fits(fittedSize, room))
            fittedSize = MathF.Max(fittedSize - 1, smallest);
        if (Ellipsizes && !Fits(fittedSize, room))
            Cut(fittedSize, room);
        return fittedSize;
    }

    /// <summary>Keeps the longest start of the letters that fits with an ellipsis after it, never splitting a character.</summary>
    private void Cut(float size, Vector2 room)
    {
        string whole = colored?.Read(Text).Plain ?? Text;
        (int fitting, int tooLong) = (0, whole.Length);
        while (tooLong - fitting > 1)
        {
            int middle = (fitting + tooLong) / 2;
            cut = whole[..middle] + Ellipsis;
            (fitting, tooLong) = Fits(size, room) ? (middle, tooLong) : (fitting, middle);
        }

        if (fitting > 0 && char.IsHighSurrogate(whole[fitting - 1]))
            fitting--;
        cut = whole[..fitting].TrimEnd() + Ellipsis;
    }

    private void PaintLines(Painter painter, Rect area, float size, Color color, ColoredText? spans)
    {
        Typeface face = Face;
        Vector2 alignment = Alignment.ToFractions();
        int wantedLine = face.LineHeightFor(size * painter.CanvasScale);
        int rasterLine = Math.Min(wantedLine, GlyphAtlas.LargestLine);
        float unitsPerTexel = wantedLine / (rasterLine * painter.CanvasScale);
        float top = area.Y + (area.Height - shown.Size.Y) * alignment.Y + shown.Size.Y;
        float baseline = top - size * (TextLines.LineSpacing + Typeface.CapHeight) / 2;

        foreach (TextLines.Line line in shown.Lines)
        {
            float pen = area.X + (area.Width - line.Width) * alignment.X;
            int index = line.Start;
            foreach (Rune character in Letters.AsSpan(line.Start, line.Length).EnumerateRunes())
            {
                GlyphAtlas.Glyph glyph = GlyphAtlas.Get(face, rasterLine, character);
                Vector2 origin = painter.SnapToPixel(new Vector2(pen, baseline));
                Rect box = Engine.Rect.FromCorners(origin + glyph.Box.Min * unitsPerTexel, origin + glyph.Box.Max * unitsPerTexel);
                painter.Draw(glyph.Page, box, glyph.Uv, spans?.ColorAt(index) ?? color);
                index += character.Utf16SequenceLength;
                pen += face.Advance(character) * size;
            }
            baseline -= size * TextLines.LineSpacing;
        }
    }
}
