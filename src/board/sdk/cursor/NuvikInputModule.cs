using Falvin.Engine.UI;

namespace Nuvik.Framework.Components;

/// <summary>
/// Adds a second pointer to the UI: it is where the cursor is, and presses, drags and submits with Circle.
/// It needs a <see cref="NuvikInput"/> on its object. The window's pointer keeps working.
/// </summary>
public sealed class NuvikInputModule : InputModule
{
    private const int PointerId = 42;
    private const float _multipleClicksTimeout = 0.5f;

    private readonly Pointer _pointer = new(PointerId);
    private NuvikInput? _nuvikInput;
    private float _lastClickTime;

    /// <summary>The object that carries the <see cref="NuvikCursor"/>.</summary>
    public SceneObject? NuvikCursorObject { get; set; }

    protected override void OnStart()
    {
        if (NuvikCursorObject is null)
        {
            EngineLog.Warning($"{this}: please set the cursor object.");
            Enabled = false;
        }

        _nuvikInput = Owner.Get<NuvikInput>();
    }

    // Not in Process, which runs before the last of this frame's board reports have arrived.
    protected override void OnUpdate()
    {
        if (NuvikCursorObject.IfAlive()?.Get<UiRect>() is not { } cursor)
            return;

        (_pointer.Delta, _pointer.Position) = (cursor.ScreenPosition - _pointer.Position, cursor.ScreenPosition);
        _pointer.Hit = EventSystem.HitTest(_pointer.Position);
        ProcessDrag(_pointer);
        ProcessMove(_pointer);

        if (_nuvikInput is not { } buttons)
            return;
        if (buttons.GetButtonDown(NuvikButtons.Circle))
            Press();
        if (buttons.GetButtonUp(NuvikButtons.Circle) && !buttons.GetButton(NuvikButtons.Circle))
            Release();
    }

    private void Press()
    {
        var now = Time.RealNow;
        _pointer.ClickCount = now - _lastClickTime > _multipleClicksTimeout ? 1 : _pointer.ClickCount + 1;
        _pointer.ClickTime = _lastClickTime = now;
        (_pointer.PressPosition, _pointer.PressHit, _pointer.CanClick) = (_pointer.Position, _pointer.Hit, true);

        EventSystem.Selected = _pointer.Hit;
        _pointer.PressTarget = _pointer.DragTarget = UiEvents.Down.Bubble(_pointer.Hit, _pointer);
    }

    // Buttons act on release, and it is the one under the cursor then that acts.
    private void Release()
    {
        UiEvents.Up.Send(_pointer.PressTarget, _pointer);
        if (_pointer.IsDragging)
            UiEvents.EndDrag.Send(_pointer.DragTarget, _pointer);
        UiEvents.Submit.Bubble(_pointer.Hit, _pointer);

        _pointer.PressHit = _pointer.PressTarget = _pointer.DragTarget = null;
        _pointer.IsDragging = _pointer.CanClick = false;
    }
}
