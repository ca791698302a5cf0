namespace Falvin.Engine.UI;

/// <summary>Sizes and places rectangles. Every canvas is laid out in every frame, after the late updates, so nothing goes stale.</summary>
public static class Layout
{
    /// <summary>Lays a tree out now, for code that cannot wait a frame to read sizes or places.</summary>
    public static void Refresh(SceneObject root) => Refresh(root, root.Parent?.Get<LayoutGroup>() is { Enabled: true });

    private static void Refresh(SceneObject node, bool isInGroup)
    {
        if (LayoutItem.Of(node) is { Element: { } element } item && (!isInGroup || element.IgnoresLayout))
            FitToContent(item);

        bool isGroup = false;
        if (node.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
            isGroup = true;
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (UiFrame.Visits(node.Children[i]))
                Refresh(node.Children[i], isGroup);
        }
    }

    private static void FitToContent(LayoutItem item)
    {
        UiRect rect = item.Rect;
        if (item.SizingOf(0) != Sizing.Fixed && rect.AnchorMin.X == rect.AnchorMax.X)
            rect.SizeDelta = rect.SizeDelta with { X = item.Wish(0) };
        if (item.SizingOf(1) != Sizing.Fixed && rect.AnchorMin.Y == rect.AnchorMax.Y)
            rect.SizeDelta = rect.SizeDelta with { Y = item.Wish(1, rect.Size.X) };
    }
}
