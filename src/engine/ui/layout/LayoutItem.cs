namespace Falvin.Engine.UI;

/// <summary>A rectangle as a layout sees it. Axis 0 is the width and axis 1 the height.</summary>
internal readonly record struct LayoutItem(UiRect Rect, LayoutElement? Element)
{
    public static LayoutItem? Of(SceneObject node) =>
        node.Get<UiRect>() is { } rect ? new LayoutItem(rect, node.Get<LayoutElement>()) : null;

    public Sizing SizingOf(int axis) => Element is null ? Sizing.Fixed : axis == 0 ? Element.Width : Element.Height;

    public float Min(int axis) =>
        SizingOf(axis) == Sizing.Fixed ? Rect.SizeDelta[axis] : axis == 0 ? Element!.MinWidth : Element!.MinHeight;

    public float Max(int axis) =>
        SizingOf(axis) == Sizing.Fixed ? Rect.SizeDelta[axis] : axis == 0 ? Element!.MaxWidth : Element!.MaxHeight;

    /// <summary>The length it would like. A height depends on the width it gets.</summary>
    public float Wish(int axis, float width = 0)
    {
        if (SizingOf(axis) == Sizing.Fixed || Rect.Owner.Get<ILayoutContent>() is not { } content)
            return Min(axis);
        return Limit(axis, axis == 0 ? content.MeasureWidth() : content.MeasureHeight(width));
    }

    /// <summary>The length it takes when it has some room to itself.</summary>
    public float LengthIn(float room, int axis, float width = 0) =>
        Limit(axis, SizingOf(axis) == Sizing.Fill ? room : MathF.Min(Wish(axis, width), room));

    public float Limit(int axis, float length) => MathF.Max(MathF.Min(length, Max(axis)), Min(axis));

    /// <summary>Puts its bottom-left corner at a distance from its parent's.</summary>
    public void Place(Vector2 corner, Vector2 size)
    {
        Rect.AnchorMin = Rect.AnchorMax = Vector2.Zero;
        Rect.SizeDelta = size;
        Rect.AnchoredPosition = corner + size * Rect.Pivot;
    }
}
