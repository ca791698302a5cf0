/*
 * Turns the window pointer's input into widget events, with one Pointer carrying a press from
 * frame to frame. Process finds what lies under it, then handles hover, press, drag, release and
 * scroll in that order. Press picks the targets, ProcessDrag may turn the press into a drag, and
 * Release sends the closing events and clears the targets. Enabling the component adds it to the
 * list whose last entry EventSystem runs.
 */
namespace Falvin.Engine.UI;

/// <summary>Drives the widgets with the window's pointer. While a derived module runs in a scene, it is used instead.</summary>
public class InputModule : Component
{
    private const int WindowPointerId = -1;

    internal Pointer WindowPointer { get; } = new(WindowPointerId);

    /// <summary>Called once a frame.</summary>
    public virtual void Process()
    {
        Pointer pointer = WindowPointer;
        (pointer.Position, pointer.Delta, pointer.Scroll) = (Input.PointerPosition, Input.PointerDelta, Input.Scroll);
        pointer.Hit = EventSystem.HitTest(pointer.Position);

        ProcessMove(pointer);
        if (Input.WasPressed(Key.PointerLeft))
            Press(pointer);
        ProcessDrag(pointer);
        // Checked after the press, so that both in one frame still make a click.
        if (Input.WasReleased(Key.PointerLeft))
            Release(pointer);
        if (pointer.Scroll != 0)
            UiEvents.Scroll.Bubble(pointer.Hit, pointer);
    }

    protected override void OnEnable() => EventSystem.Modules.Add(this);

    protected override void OnDisable() => EventSystem.Modules.Remove(this);

    /// <summary>Tells the objects that the pointer has left, and then those it has entered.</summary>
    protected virtual void ProcessMove(Pointer pointer)
    {
        (SceneObject? from, SceneObject? to) = (pointer.Hovered, pointer.Hit);
        if (from == to)
            return;

        pointer.Hovered = to;
        // Stops at the first ancestor that also holds the new object: moving between two buttons
        // in one panel tells both buttons, but not the panel.
        for (SceneObject? left = from; left is not null && to?.IsInside(left) != true; left = left.Parent)
            UiEvents.Exit.Send(left, pointer);
        for (SceneObject? entered = to; entered is not null && from?.IsInside(entered) != true; entered = entered.Parent)
            UiEvents.Enter.Send(entered, pointer);
    }

    protected virtual void ProcessDrag(Pointer pointer)
    {
        if (pointer.DragTarget is not { } target)
            return;

        if (!pointer.IsDragging)
        {
            // With a threshold of 10, a move of 6 by 8 pixels is just enough, as 36 + 64 reaches
            // 100.
            if (!ShouldStartDrag(pointer.PressPosition, pointer.Position, EventSystem.DragThreshold, pointer.UsesDragThreshold))
                return;
            pointer.IsDragging = true;
            UiEvents.BeginDrag.Send(target, pointer);
            if (pointer.PressTarget != target && target.Get<IDragHandler>() is { KeepsPress: false })
            {
                // Ends the press early for the widget below. With its target cleared, Release
                // sends it neither a second Up nor a click.
                UiEvents.Up.Send(pointer.PressTarget, pointer);
                (pointer.PressTarget, pointer.CanClick) = (null, false);
            }
        }
        UiEvents.Drag.Send(target, pointer);
    }

    /// <summary>Whether a press has moved far enough to be a drag.</summary>
    public static bool ShouldStartDrag(Vector2 pressPos, Vector2 currentPos, float threshold, bool useDragThreshold) =>
        !useDragThreshold || Vector2.DistanceSquared(pressPos, currentPos) >= threshold * threshold;

    private static void Press(Pointer pointer)
    {
        (pointer.PressPosition, pointer.PressHit, pointer.CanClick) = (pointer.Position, pointer.Hit, true);
        // A press that finds no press handler gives null here, which clears the selection.
        EventSystem.Selected = UiEvents.Down.FindTarget(pointer.Hit);
        pointer.DragTarget = UiEvents.Drag.FindTarget(pointer.Hit);
        // Falls back to the click handler, so that an object handling only clicks can still be
        // matched on release.
        pointer.PressTarget = UiEvents.Down.Bubble(pointer.Hit, pointer) ?? UiEvents.Click.FindTarget(pointer.Hit);
    }

    private static void Release(Pointer pointer)
    {
        UiEvents.Up.Send(pointer.PressTarget, pointer);
        if (pointer.CanClick && pointer.PressTarget == UiEvents.Click.FindTarget(pointer.Hit))
            UiEvents.Click.Send(pointer.PressTarget, pointer);
        if (pointer.IsDragging)
            UiEvents.EndDrag.Send(pointer.DragTarget, pointer);
        pointer.PressHit = pointer.PressTarget = pointer.DragTarget = null;
        pointer.IsDragging = pointer.CanClick = false;
    }
}
