namespace Falvin.Engine.UI;

/// <summary>Picks a number along its width.</summary>
public sealed class Slider : Widget, IDragHandler
{
    /// <summary>Raised when <see cref="Value"/> changes, by the pointer or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The knob, which is anchored at the value's share of its parent's width.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>A filled image that shows the value's share.</summary>
    public Image? Fill { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (TryUse())
            OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (CanBeUsed)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(Rect.LocalRect.X, Rect.LocalRect.Max.X, Rect.FromScreen(pointer.Position).X));
    }

    public void OnEndDrag(Pointer pointer) { }

    protected override void OnLateUpdate()
    {
        float share = Maths.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
