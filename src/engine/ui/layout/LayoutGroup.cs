/*
 * Holds the steps that layouts share: it collects the children that take part, takes the padding
 * off the room, and hands both to the subclass. Measured lengths get the padding added back, so
 * they describe the whole object. Children are gathered afresh on each call, so adding or hiding
 * one needs no notification.
 */
namespace Falvin.Engine.UI;

/// <summary>Places its object's active children. It anchors them at its bottom-left corner.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutContent
{
    /// <summary>
    /// Refilled by each call to Items, so a returned list holds only until the next one.
    /// </summary>
    private readonly List<LayoutItem> items = [];

    public Edges Padding { get; set; }

    /// <summary>The room between neighbours.</summary>
    public float Gap { get; set; }

    /// <summary>Where the children go when they leave room.</summary>
    public Anchor Alignment { get; set; } = Anchor.Center;

    public float MeasureWidth() => MeasureWidth(Items()) + Padding.Total.X;

    public float MeasureHeight(float width) => MeasureHeight(Items(), width - Padding.Total.X) + Padding.Total.Y;

    internal void Arrange() => Arrange(Items(), Padding.Shrink(Engine.Rect.FromCorners(default, Rect.Size)));

    private protected abstract float MeasureWidth(List<LayoutItem> children);

    private protected abstract float MeasureHeight(List<LayoutItem> children, float width);

    private protected abstract void Arrange(List<LayoutItem> children, Rect area);

    /// <summary>
    /// Zero for no children, rather than a negative gap.
    /// </summary>
    private protected float GapsBetween(int count) => Gap * Math.Max(count - 1, 0);

    private List<LayoutItem> Items()
    {
        items.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (UiFrame.Visits(Owner.Children[i]) && LayoutItem.Of(Owner.Children[i]) is { Element: null or { IgnoresLayout: false } } item)
                items.Add(item);
        }
        return items;
    }
}
