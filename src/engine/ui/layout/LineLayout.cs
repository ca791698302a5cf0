/*
 * Sizes children on both axes and places them in sequence along one, with a gap between
 * neighbours. Measuring and arranging work in the same sizes array, which Wish fills, Share
 * adjusts and Extent totals. Widths have to be settled before heights, since a child's wished
 * height depends on the width stored for it.
 */
namespace Falvin.Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);

/// <summary>Children one below the other.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);

/// <summary>What rows and columns share: each child gets its wish, and the flexible ones split what is left over or missing.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    private Vector2[] sizes = [];

    private protected override float MeasureWidth(List<LayoutItem> children)
    {
        Wish(children, 0);
        return Extent(children.Count, 0);
    }

    private protected override float MeasureHeight(List<LayoutItem> children, float width)
    {
        Share(children, 0, width);
        Wish(children, 1);
        return Extent(children.Count, 1);
    }

    private protected override void Arrange(List<LayoutItem> children, Rect area)
    {
        Share(children, 0, area.Width);
        Share(children, 1, area.Height);

        Vector2 alignment = Alignment.ToFractions();
        float length = Extent(children.Count, along);
        float start = area.Min[along] + (area.Size[along] - length) * alignment[along];
        float used = 0;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 corner = area.Min + (area.Size - sizes[i]) * alignment;
            // Y grows upwards, so a column counts down from its top: with start 0 and length 100,
            // a first child 30 high gets its bottom at 70.
            corner[along] = along == 0 ? start + used : start + length - used - sizes[i].Y;
            children[i].Place(corner, sizes[i]);
            used += sizes[i][along] + Gap;
        }
    }

    private void Wish(List<LayoutItem> children, int axis)
    {
        // The array never shrinks, so entries past the child count may be stale and loops go by
        // the count.
        if (sizes.Length < children.Count)
            sizes = new Vector2[children.Count];
        for (int i = 0; i < children.Count; i++)
            sizes[i][axis] = children[i].Wish(axis, sizes[i].X);
    }

    private float Extent(int count, int axis)
    {
        float extent = axis == along ? GapsBetween(count) : 0;
        for (int i = 0; i < count; i++)
            extent = axis == along ? extent + sizes[i][axis] : MathF.Max(extent, sizes[i][axis]);
        return extent;
    }

    /// <summary>
    /// When room is short, children shrink in proportion to what they can give up: in a room of 100
    /// without gaps, wishes of 80 and 60 with minimums of 40 and 50 lose 32 and 8, leaving 48 and
    /// 52.
    /// </summary>
    private void Share(List<LayoutItem> children, int axis, float room)
    {
        Wish(children, axis);
        float spare = room - Extent(children.Count, axis);
        float totalClaim = 0;
        for (int i = 0; i < children.Count; i++)
            totalClaim += Claim(i);

        for (int i = 0; i < children.Count; i++)
        {
            float length = sizes[i][axis];
            if (axis != along)
                length = children[i].SizingOf(axis) == Sizing.Fill ? room : MathF.Min(length, room);
            else if (totalClaim > 0)
                length += spare * Claim(i) / totalClaim;
            // Length cut off here by a maximum is not passed on to the other children.
            sizes[i][axis] = children[i].Limit(axis, length);
        }

        float Claim(int i) => spare < 0 ? sizes[i][axis] - children[i].Min(axis) : children[i].SizingOf(axis) == Sizing.Fill ? 1 : 0;
    }
}
