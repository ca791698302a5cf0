/*
 * Measures and places children in cells of one shared size, filling rows from left to right and
 * from the top down. Measuring the height and arranging use the same cell calculation, so at an
 * equal width they agree on the rows' height. Each child is then sized within its cell and centred
 * there.
 */
namespace Falvin.Engine.UI;

/// <summary>Children in rows of equal cells, each as large as the largest child. A short last row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, since the row calculations divide by it.
    /// </summary>
    public int Columns { get; set => field = Math.Max(value, 1); } = 1;

    private protected override float MeasureWidth(List<LayoutItem> children) =>
        Span(Math.Min(Columns, children.Count), Largest(children, 0, 0));

    private protected override float MeasureHeight(List<LayoutItem> children, float width) => Span(Rows(children), Cell(children, width).Y);

    private protected override void Arrange(List<LayoutItem> children, Rect area)
    {
        Vector2 cell = Cell(children, area.Width);
        Vector2 alignment = Alignment.ToFractions();
        float height = Span(Rows(children), cell.Y);
        // Y points up, so this is the upper edge of the block, and rows are subtracted from it.
        float top = area.Y + (area.Height - height) * alignment.Y + height;
        for (int i = 0; i < children.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            // With 5 children in 3 columns, the second row spans 2 cells and is aligned by that
            // shorter width.
            float left = area.X + (area.Width - Span(Math.Min(Columns, children.Count - row * Columns), cell.X)) * alignment.X;
            var corner = new Vector2(left + column * (cell.X + Gap), top - row * (cell.Y + Gap) - cell.Y);
            float width = children[i].LengthIn(cell.X, 0);
            var size = new Vector2(width, children[i].LengthIn(cell.Y, 1, width));
            children[i].Place(corner + (cell - size) / 2, size);
        }
    }

    private static float Largest(List<LayoutItem> children, int axis, float cellWidth)
    {
        float largest = 0;
        foreach (LayoutItem child in children)
            largest = MathF.Max(largest, axis == 0 ? child.Wish(0) : child.Wish(1, child.LengthIn(cellWidth, 0)));
        return largest;
    }

    private Vector2 Cell(List<LayoutItem> children, float width)
    {
        // An empty grid counts as one column, which avoids dividing by zero.
        int columns = Math.Clamp(children.Count, 1, Columns);
        // Cells narrow to an equal share when the widest wish does not fit, and heights are
        // measured at that final width.
        float cellWidth = MathF.Min(Largest(children, 0, 0), (width - GapsBetween(columns)) / columns);
        return new Vector2(cellWidth, Largest(children, 1, cellWidth));
    }

    private int Rows(List<LayoutItem> children) => (children.Count + Columns - 1) / Columns;

    private float Span(int cells, float cellLength) => cells * cellLength + GapsBetween(cells);
}
