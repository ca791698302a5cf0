using Falvin.Engine.UI;

namespace Nuvik.Framework.Utility.UI;

/// <summary>A handle at the bottom right that resizes its panel, whose pivot should be at the top left.</summary>
public sealed class ResizePanel : PanelHandle
{
    private Vector2 originalLocalPointerPosition, originalSizeDelta;

    public Vector2 minSize { get; set; } = new(100);

    public Vector2 maxSize { get; set; } = new(400);

    public override void OnPointerDown(Pointer pointer)
    {
        if (Panel is not null)
            (originalSizeDelta, originalLocalPointerPosition) = (Panel.SizeDelta, Panel.FromScreen(pointer.Position));
    }

    public override void OnDrag(Pointer pointer)
    {
        if (Panel is null)
            return;

        var offset = Panel.FromScreen(pointer.Position) - originalLocalPointerPosition;
        Panel.SizeDelta = Vector2.Clamp(originalSizeDelta + offset with { Y = -offset.Y }, minSize, maxSize);
    }
}
