/*
 * Paints the controls by reducing each box, letter and caret to a textured quad in one batch.
 * Layout is worked out in Gui units with y down, and ToPixels turns it into whole window pixels
 * with y up. Later quads cover earlier ones, and nothing is drawn until Submit, which also empties
 * the batch.
 */
namespace Falvin.Engine.UI;

public static partial class Gui
{
    private const float ItalicSlant = 0.2f;

    private static readonly QuadBatch Batch = new();
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Draws what this frame's controls have painted.</summary>
    internal static void Submit() => Batch.Submit();

    private static void PaintBox(Rect area, Color rim, Color fill)
    {
        PaintRect(area, rim);
        PaintRect(new Edges(1).Shrink(area), fill);
    }

    private static void PaintRect(Rect area, Color color) => PaintQuad(Texture.White, ToPixels(area), WholeTexture, color, ToPixels(area));

    private static void PaintText(Rect area, string text, GuiStyle style, Color color, bool multiline = false, int? caretIndex = null)
    {
        Rect inner = GuiStyle.Padding.Shrink(area);
        List<GuiText.Letter> letters = GuiText.Set(text, style, multiline ? inner.Width : float.PositiveInfinity);
        // Of 100 units, a text of 60 leaves 40, so centring shifts it by 20. A negative rest is
        // kept only for overflowing styles, where centred text sticks out evenly.
        Vector2 spare = inner.Size - GuiText.SizeOf(letters, style);
        if (!style.Overflows)
            spare = Vector2.Max(Vector2.Zero, spare);
        Vector2 origin = inner.Min + spare / 2 * new Vector2(style.Centered ? 1 : 0, multiline ? 0 : 1);

        foreach (GuiText.Letter letter in letters)
        {
            if (letter.Index != caretIndex)
                continue;

            // A text that is too long scrolls as far as it must to show the caret.
            var caret = new Vector2(1, style.LineHeight);
            // A caret ending at 130 where the field ends at 100 moves the text 30 left. This must
            // precede the letters, which use the shifted origin.
            origin -= Vector2.Max(Vector2.Zero, origin + letter.Position + caret - inner.Max);
            if (editor.ShowsCaret)
                PaintRect(Rect.FromCorners(origin + letter.Position, origin + letter.Position + caret), Theme.Gold);
        }

        foreach (GuiText.Letter letter in letters)
            PaintLetter(letter, style, origin, style.TextColor ?? color, ToPixels(style.Overflows ? new Rect(0, 0, Size.X, Size.Y) : area));
    }

    private static void PaintLetter(GuiText.Letter letter, GuiStyle style, Vector2 origin, Color color, Rect clip)
    {
        if (letter.Character is not { } character || !Runtime.HasGraphics)
            return;

        Typeface face = Typeface.Of(letter.Bold);
        GlyphAtlas.Glyph glyph = GlyphAtlas.Get(face, face.LineHeightFor(style.FontSize * Scale), character);
        // Centres the capitals: in a line of 14, capitals 8 high stand on 11, with 3 above and
        // below.
        float baseline = (style.LineHeight + style.FontSize * Typeface.CapHeight) / 2;
        Vector2 pen = ToPixels(origin + letter.Position + new Vector2(0, baseline));
        PaintQuad(glyph.Page, Rect.FromCorners(pen + glyph.Box.Min, pen + glyph.Box.Max), glyph.Uv, color, clip,
            letter.Italic ? ItalicSlant : 0);
    }

    private static void PaintQuad(Texture texture, Rect pixels, Rect uv, Color color, Rect clip, float slant = 0)
    {
        if (Runtime.HasGraphics)
            Batch.Add(new QuadBatch.State(texture, clip, IsOpaque: false), color, At(0, 0), At(1, 0), At(1, 1), At(0, 1));

        // Takes fractions of the quad, with y 0 at the bottom. The slant moves only the top, by 2
        // pixels for an italic letter 10 high.
        QuadBatch.Corner At(float x, float y) =>
            new(pixels.Min + pixels.Size * new Vector2(x, y) + new Vector2(slant * y * pixels.Height, 0),
                uv.Min + uv.Size * new Vector2(x, y));
    }

    private static Vector2 ToPixels(Vector2 point) => Vector2.Round(new Vector2(point.X * Scale, Screen.Height - point.Y * Scale));

    /// <summary>
    /// Flipping y swaps top and bottom, so the lower pixel edge comes from the area's largest y.
    /// </summary>
    private static Rect ToPixels(Rect area) =>
        Rect.FromCorners(ToPixels(area.Min with { Y = area.Max.Y }), ToPixels(area.Max with { Y = area.Y }));
}
