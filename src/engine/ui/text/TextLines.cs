using System.Text;

namespace Falvin.Engine.UI;

/// <summary>A text broken into lines. It works again only when asked for something else than last time.</summary>
internal sealed class TextLines
{
    /// <summary>From baseline to baseline, as a share of the font size.</summary>
    public const float LineSpacing = 1.3f;

    /// <summary>Absorbs rounding, so that a text fits the very size it asked for.</summary>
    public const float Slack = 0.05f;

    private (string Text, Typeface Face, float Size, float Width) request;

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsAWord { get; private set; }

    public static float WidthOf(ReadOnlySpan<char> text, Typeface face, float size)
    {
        float width = 0;
        foreach (Rune character in text.EnumerateRunes())
            width += face.Advance(character) * size;
        return width;
    }

    public TextLines Break(string text, Typeface face, float size, float width)
    {
        if (request == (text, face, size, width))
            return this;

        request = (text, face, size, width);
        Lines.Clear();
        SplitsAWord = false;
        float widest = 0;
        for (int start = 0; start <= text.Length;)
        {
            (int end, int next) = FindEnd(start);
            Lines.Add(new Line(start, end - start, WidthOf(text.AsSpan(start, end - start), face, size)));
            widest = MathF.Max(widest, Lines[^1].Width);
            start = next;
        }
        Size = new Vector2(widest, Lines.Count * size * LineSpacing);
        return this;
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the next begins.</summary>
    private (int End, int Next) FindEnd(int start)
    {
        (string text, Typeface face, float size, float width) = request;
        (int End, int Next)? lastChance = null;
        float pen = 0;
        for (int index = start; index < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune character, out int length);
            if (character.Value == '\n')
                return (index, index + 1);
            if (character.Value == ' ')
                lastChance = (index, index + 1);

            pen += face.Advance(character) * size;
            if (pen > width + Slack && index > start)
            {
                SplitsAWord |= lastChance is null;
                return lastChance ?? (index, index);
            }

            index += length;
            if (character.Value == '-')
                lastChance = (index, index);
        }
        return (text.Length, text.Length + 1);
    }

    public readonly record struct Line(int Start, int Length, float Width);
}
