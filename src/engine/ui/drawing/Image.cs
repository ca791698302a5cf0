/*
 * Paints a rectangle with the override sprite, the sprite or, without either, a plain white
 * texture, tinted by Color. Paint first grows the area by the sprite's bleed, then splits it into
 * patches according to Mode. Each sprite patch goes through PaintPatch, which crops it to the
 * visible area and its texture coordinates to match.
 */
namespace Falvin.Engine.UI;

/// <summary>A tinted picture, or without one a plain colour.</summary>
public sealed class Image : Graphic
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    protected internal override void Paint(Painter painter, Rect area)
    {
        if ((OverrideSprite ?? Sprite) is not { } sprite)
        {
            painter.Draw(Texture.White, Mode == ImageMode.Filled ? FilledPart(area) : area, WholeTexture, Color, isOpaque: true);
            return;
        }

        area = sprite.Bleed.Grow(area);
        switch (Mode)
        {
            case ImageMode.Sliced or ImageMode.Filled:
                // The slices are laid out for the full area and only cropped to the filled part,
                // so the border keeps its shape as FillAmount changes.
                PaintSlices(painter, sprite, area, Mode == ImageMode.Filled ? FilledPart(area) : area);
                break;
            case ImageMode.Tiled:
                PaintTiles(painter, sprite, area);
                break;
            case ImageMode.Contain or ImageMode.Cover:
                Vector2 ratio = area.Size / sprite.Size;
                // A 100 by 50 sprite in a 200 by 200 area has ratios 2 and 4: Contain draws it 200
                // by 100, Cover 400 by 200 with the sides cropped.
                Vector2 half = sprite.Size / 2 * (Mode == ImageMode.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y));
                PaintPatch(painter, sprite, Engine.Rect.FromCorners(area.Center - half, area.Center + half), WholeTexture, area);
                break;
            default:
                PaintPatch(painter, sprite, area, WholeTexture, area);
                break;
        }
    }

    private Rect FilledPart(Rect area) => area with { Width = area.Width * FillAmount };

    private void PaintPatch(Painter painter, Sprite sprite, Rect patch, Rect uv, Rect visible)
    {
        Rect shown = patch.Intersection(visible);
        // Also stops patches without any area, such as the slice of a border side of 0, before the
        // division by their size.
        if (shown.Width <= 0 || shown.Height <= 0)
            return;
        Vector2 uvPerUnit = uv.Size / patch.Size;
        // A patch from 0 to 100 that is visible from 25 to 75 shows the texture from 0.25 to 0.75.
        Vector2 uvMin = uv.Min + (shown.Min - patch.Min) * uvPerUnit;
        painter.Draw(sprite.Texture, shown, Engine.Rect.FromCorners(uvMin, uvMin + shown.Size * uvPerUnit), Color, sprite.IsOpaque);
    }

    private void PaintSlices(Painter painter, Sprite sprite, Rect area, Rect visible)
    {
        // In a rectangle too small for the border, all of the border shrinks alike, which keeps its corners round.
        Vector2 room = area.Size / Vector2.Max(sprite.Border.Total, new Vector2(1));
        // A border totalling 40 by 40 in a 20 by 80 area gives room 0.5 and 2, so each side is
        // halved.
        float shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        Vector2 near = new(sprite.Border.Left, sprite.Border.Bottom), far = new(sprite.Border.Right, sprite.Border.Top);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * shrink, area.Max - far * shrink, area.Max];
        // These cuts ignore shrink: a smaller corner still shows its whole piece of the texture.
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                PaintPatch(painter, sprite, Cell(cuts, column, row), Cell(uvCuts, column, row), visible);
        }

        // Engine.Rect is spelled out because plain Rect here would mean the inherited property.
        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            Engine.Rect.FromCorners(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void PaintTiles(Painter painter, Sprite sprite, Rect area)
    {
        Vector2 tile = sprite.Size;
        // Tiles start at the top left, so the right and bottom ones are cut: tiles 40 high in an
        // area of 100 leave 20 for the last row. Both sides of the sprite's size must be above 0
        // for the loops to end.
        for (float top = area.Max.Y; top > area.Y; top -= tile.Y)
        {
            for (float left = area.X; left < area.Max.X; left += tile.X)
                PaintPatch(painter, sprite, new Rect(left, top - tile.Y, tile.X, tile.Y), WholeTexture, area);
        }
    }
}
