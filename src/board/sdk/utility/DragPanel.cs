/*
 * Moves the panel by the pointer's travel since the press, measured in the parent's coordinates,
 * and then clamps it to the parent's rectangle. OnPointerDown records the two starting points that
 * OnDrag works from.
 */
using Falvin.Engine.UI;

namespace Nuvik.Framework.Utility.UI;

/// <summary>A handle that moves its panel about inside the panel's parent.</summary>
public sealed class DragPanel : PanelHandle
{
    private Vector2 originalLocalPointerPosition, originalPanelLocalPosition;

    private UiRect? Frame => Panel?.Owner.Parent?.Get<UiRect>();

    public override void OnPointerDown(Pointer pointer)
    {
        if (Panel is not null && Frame is { } frame)
            (originalPanelLocalPosition, originalLocalPointerPosition) = (Panel.AnchoredPosition, frame.FromScreen(pointer.Position));
    }

    public override void OnDrag(Pointer pointer)
    {
        if (Panel is null || Frame is not { } frame)
            return;

        // Travel counts from the press and not from the last event, so a panel held at an edge
        // follows again once the pointer returns.
        var moved = frame.FromScreen(pointer.Position) - originalLocalPointerPosition;
        if (float.IsFinite(moved.LengthSquared()))
            Panel.AnchoredPosition = originalPanelLocalPosition + moved;
        ClampToWindow();
    }

    /// <summary>Pushes the panel back inside its parent.</summary>
    public void ClampToWindow()
    {
        if (Panel is null || Frame is not { } frame)
            return;

        // With a parent from 0 to 100 and a panel reaching from 0 to 30 about its pivot, a pivot
        // at 90 is pulled back to 70.
        var pivot = frame.FromScreen(Panel.ScreenPosition);
        var inside = Vector2.Min(Vector2.Max(pivot, frame.LocalRect.Min - Panel.LocalRect.Min), frame.LocalRect.Max - Panel.LocalRect.Max);
        if (float.IsFinite(pivot.LengthSquared()))
            Panel.AnchoredPosition += inside - pivot;
    }
}
