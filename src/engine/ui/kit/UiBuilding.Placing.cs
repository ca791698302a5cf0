namespace Falvin.Engine.UI;

public static partial class UiBuilding
{
    public static SceneObject Size(this SceneObject target, float side) => target.Size(side, side);

    public static SceneObject Size(this SceneObject target, float width, float height) => target.Width(width).Height(height);

    public static SceneObject Width(this SceneObject target, float width)
    {
        UiRect rect = target.Require<UiRect>();
        rect.SizeDelta = rect.SizeDelta with { X = width };
        target.Get<LayoutElement>()?.Width = Sizing.Fixed;
        return target;
    }

    public static SceneObject Height(this SceneObject target, float height)
    {
        UiRect rect = target.Require<UiRect>();
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        target.Get<LayoutElement>()?.Height = Sizing.Fixed;
        return target;
    }

    /// <summary>Hugs its text or its children.</summary>
    public static SceneObject Fit(this SceneObject target) => target.Sized(element => element.Width = element.Height = Sizing.Fit);

    /// <summary>Takes the spare width of the row, column or grid cell it is in.</summary>
    public static SceneObject FillWidth(this SceneObject target) => target.Sized(element => element.Width = Sizing.Fill);

    public static SceneObject FillHeight(this SceneObject target) => target.Sized(element => element.Height = Sizing.Fill);

    public static SceneObject MinWidth(this SceneObject target, float width) => target.Sized(element => element.MinWidth = width);

    public static SceneObject MaxWidth(this SceneObject target, float width) => target.Sized(element => element.MaxWidth = width);

    public static SceneObject MaxHeight(this SceneObject target, float height) => target.Sized(element => element.MaxHeight = height);

    /// <summary>
    /// Keeps it at a corner, an edge or the middle of its parent, outside any layout. A negative margin lets it stick out.
    /// </summary>
    public static SceneObject Pin(this SceneObject target, Anchor anchor, float margin = Theme.Margin)
    {
        UiRect rect = target.Require<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor.ToFractions();
        rect.AnchoredPosition = (Vector2.One - 2 * rect.Pivot) * margin;
        return target.Unmanaged();
    }

    /// <summary>Moves something that no layout places, right and up.</summary>
    public static SceneObject Shift(this SceneObject target, float x, float y)
    {
        target.Require<UiRect>().AnchoredPosition += new Vector2(x, y);
        return target;
    }

    /// <summary>Covers its parent but for a margin, outside any layout.</summary>
    public static SceneObject Stretch(this SceneObject target, float margin = 0)
    {
        UiRect rect = target.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(new Vector2(margin), new Vector2(-margin));
        return target.Unmanaged();
    }

    /// <summary>Makes it a band along the whole of its parent's top, bottom, left or right edge.</summary>
    public static SceneObject AlongEdge(this SceneObject target, Anchor edge, float thickness)
    {
        target.Pin(edge, 0);
        UiRect rect = target.Require<UiRect>();
        Vector2 along = edge is Anchor.Top or Anchor.Bottom ? Vector2.UnitX : Vector2.UnitY;
        (rect.AnchorMin, rect.AnchorMax) = (rect.Pivot - along / 2, rect.Pivot + along / 2);
        rect.SizeDelta = (Vector2.One - along) * thickness;
        return target.Sized(element => element.Width = element.Height = Sizing.Fixed);
    }

    private static SceneObject Unmanaged(this SceneObject target) => target.Sized(element => element.IgnoresLayout = true);

    private static SceneObject Sized(this SceneObject target, Action<LayoutElement> change)
    {
        change(target.GetOrAttach<LayoutElement>());
        return target;
    }
}
