namespace Falvin.Engine.UI;

/// <summary>
/// Slides a content larger than itself along one axis, by dragging or by the wheel. Give its object a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : Widget, IDragHandler, IScrollHandler
{
    private const float Friction = 5;
    private const float SpeedPerNotch = 500;
    private const float VelocitySmoothing = 20;

    private float velocity;
    private float grip;
    private bool isDragging;

    /// <summary>Raised when the content has moved.</summary>
    public event Action? Moved;

    /// <summary>A child whose pivot is anchored at the top, or when horizontal at the left.</summary>
    public UiRect? Content { get; set; }

    public bool IsHorizontal { get; set; }

    /// <summary>A mark that is stretched over the part of its parent that matches the part in view, and hidden when all is.</summary>
    public UiRect? Thumb { get; set; }

    /// <summary>How far the content has been moved from its start, in canvas units.</summary>
    public float Offset { get; set; }

    /// <summary>The largest <see cref="Offset"/>.</summary>
    public float Range => MathF.Max(0, (Content?.Size[Axis] ?? 0) - Rect.Size[Axis]);

    private int Axis => IsHorizontal ? 0 : 1;

    public void OnBeginDrag(Pointer pointer) => (isDragging, velocity, grip) = (true, 0, Offset - Along(pointer));

    public void OnDrag(Pointer pointer)
    {
        float offset = grip + Along(pointer);
        if (!CanBeUsed || !float.IsFinite(offset))
            return;
        if (Time.RealDelta > 0)
            velocity = Maths.Lerp(velocity, (offset - Offset) / Time.RealDelta, Maths.Damping(VelocitySmoothing, Time.RealDelta));
        Offset = offset;
    }

    public void OnEndDrag(Pointer pointer) => isDragging = false;

    public void OnScroll(Pointer pointer) => velocity -= CanBeUsed ? pointer.Scroll * SpeedPerNotch : 0;

    protected override void OnEnable() => (isDragging, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (!isDragging)
        {
            float lost = velocity * Maths.Damping(Friction, Time.RealDelta);
            Offset += lost / Friction;
            velocity -= lost;
        }

        float range = Range;
        if (Offset < 0 || Offset > range)
            (Offset, velocity) = (Maths.Clamp(Offset, 0, range), 0);
        Vector2 position = IsHorizontal ? new Vector2(-Offset, 0) : new Vector2(0, Offset);
        if (Content is not null && Content.AnchoredPosition != position)
        {
            Content.AnchoredPosition = position;
            Moved?.Invoke();
        }

        if (Thumb is not null)
            PlaceThumb(Thumb, range);
    }

    private float Along(Pointer pointer) => Rect.FromScreen(pointer.Position)[Axis] * (IsHorizontal ? -1 : 1);

    private void PlaceThumb(UiRect thumb, float range)
    {
        thumb.Owner.Active = range >= 1;
        float whole = MathF.Max(range + Rect.Size[Axis], 1);
        (float from, float to) = (Offset / whole, 1 - (range - Offset) / whole);
        (thumb.AnchorMin, thumb.AnchorMax) =
            IsHorizontal ? (new Vector2(from, 0), new Vector2(to, 1)) : (new Vector2(0, 1 - to), new Vector2(1, 1 - from));
    }
}
