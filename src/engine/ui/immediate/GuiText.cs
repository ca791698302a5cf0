using System.Text;

namespace Falvin.Engine.UI;

/// <summary>Sets a <see cref="Gui"/> text letter by letter, from the top left. A line that is too long breaks at the letter.</summary>
internal static class GuiText
{
    private static readonly List<Letter> Letters = [];

    /// <summary>The letters in order, then one without a character for the end of the text. Valid until the next call.</summary>
    public static List<Letter> Set(string text, GuiStyle style, float width)
    {
        Letters.Clear();
        (Vector2 pen, bool bold, bool italic) = (default, false, false);
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (style.RichText && (length = ReadTag(text.AsSpan(index), ref bold, ref italic)) > 0)
                continue;

            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune character, out length);
            bool endsLine = character.Value == '\n';
            float advance = endsLine ? 0 : Typeface.Of(bold).Advance(character) * style.FontSize;
            if (pen.X > 0 && pen.X + advance > width)
                pen = NextLine(pen, style);
            Letters.Add(new Letter(index, endsLine ? null : character, pen, advance, bold, italic));
            pen = endsLine ? NextLine(pen, style) : pen with { X = pen.X + advance };
        }

        Letters.Add(new Letter(text.Length, null, pen, 0, bold, italic));
        return Letters;
    }

    public static Vector2 Measure(string text, GuiStyle style, float width) => SizeOf(Set(text, style, width), style);

    public static Vector2 SizeOf(List<Letter> letters, GuiStyle style)
    {
        Vector2 size = default;
        foreach (Letter letter in letters)
            size = Vector2.Max(size, letter.Position + new Vector2(letter.Advance, style.LineHeight));
        return size;
    }

    private static Vector2 NextLine(Vector2 pen, GuiStyle style) => new(0, pen.Y + style.LineHeight);

    /// <summary>The length of the tag that the text begins with, or 0.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, ref bool bold, ref bool italic)
    {
        (int length, bold, italic) = text switch
        {
            ['<', 'b', '>', ..] => (3, true, italic),
            ['<', 'i', '>', ..] => (3, bold, true),
            ['<', '/', 'b', '>', ..] => (4, false, italic),
            ['<', '/', 'i', '>', ..] => (4, bold, false),
            _ => (0, bold, italic),
        };
        return length;
    }

    public readonly record struct Letter(int Index, Rune? Character, Vector2 Position, float Advance, bool Bold, bool Italic);
}
