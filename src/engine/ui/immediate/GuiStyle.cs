namespace Falvin.Engine.UI;

/// <summary>How one kind of <see cref="Gui"/> control shows its text.</summary>
public sealed class GuiStyle
{
    private const float UsualFontSize = 11, UsualLineHeight = 14;
    internal static readonly Edges Padding = new(3, 1);

    public float FontSize { get; init; } = UsualFontSize;

    /// <summary>Null for the control's own colour.</summary>
    public Color? TextColor { get; init; }

    /// <summary>Whether a text that is too large for its area reaches out of it, instead of being cut off.</summary>
    public bool Overflows { get; init; }

    internal float LineHeight => FontSize * UsualLineHeight / UsualFontSize;

    /// <summary>Whether each line is centred; otherwise it begins at the left.</summary>
    public bool Centered { get; set; }

    /// <summary>Whether the tags b and i, in angle brackets, switch bold and italic letters.</summary>
    public bool RichText { get; set; }

    /// <summary>The size of a control that shows this text without wrapping.</summary>
    public Vector2 Measure(string text) => GuiText.Measure(text, this, float.PositiveInfinity) + Padding.Total;

    /// <summary>The height of a control of a given width that shows this text.</summary>
    public float MeasureHeight(string text, float width) => GuiText.Measure(text, this, width - Padding.Total.X).Y + Padding.Total.Y;
}
