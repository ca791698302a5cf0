/*
 * Splits marked-up text into plain letters and a parallel list of colours, one entry per UTF-16
 * unit, so an index into Plain also finds its colour. Read walks the matched spans in order,
 * copying the text between them uncoloured and parsing each span's colour. The last markup is
 * remembered, and reading it again returns the earlier result.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Falvin.Engine.UI;

/// <summary>A text without its colour tags, and the colour of each character. It works again only when given another text.</summary>
internal sealed partial class ColoredText
{
    private readonly List<Color?> colors = [];
    private string source = "";

    public string Plain { get; private set; } = "";

    /// <summary>Null outside the tags.</summary>
    public Color? ColorAt(int index) => colors[index];

    public ColoredText Read(string markup)
    {
        if (markup == source)
            return this;

        source = markup;
        colors.Clear();
        var plain = new StringBuilder();
        int position = 0;
        foreach (Match span in ColoredSpan().Matches(markup))
        {
            Append(markup[position..span.Index], null);
            Append(span.Groups["text"].Value, Parse(span.Groups["color"].Value));
            position = span.Index + span.Length;
        }
        // Without any match, position is still 0 and the whole markup is kept, unrecognised tags
        // included.
        Append(markup[position..], null);
        Plain = plain.ToString();
        return this;

        void Append(string text, Color? color)
        {
            plain.Append(text);
            colors.AddRange(Enumerable.Repeat(color, text.Length));
        }
    }

    // Pure red is unreadable on the theme's dark panels.
    private static Color Parse(string color) => color switch
    {
        "red" => Color.Hex(0xFF8A80),
        "yellow" => Theme.Gold,
        _ => Color.Hex(HexAt(color, 1, 6), HexAt(color, 7, 2) / 255f),
    };

    private static int HexAt(string text, int start, int length) =>
        int.Parse(text.AsSpan(start, length), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// The lazy group ends at the nearest closing tag, and Singleline lets a span cross line
    /// breaks.
    /// </summary>
    [GeneratedRegex("<color=(?<color>red|yellow|#[0-9A-Fa-f]{8})>(?<text>.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColoredSpan();
}
