namespace Falvin.Engine.UI;

public sealed class Toggle : Widget, IClickHandler, ISubmitHandler
{
    /// <summary>Raised when <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public void OnClick(Pointer pointer)
    {
        if (TryUse())
            IsOn = !IsOn;
    }

    public void OnSubmit(Pointer pointer) => OnClick(pointer);
}
