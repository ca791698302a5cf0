namespace Falvin.Engine.UI;

/// <summary>Something to press. Its whole rectangle catches the pointer, with or without a picture.</summary>
public abstract class Widget : UiComponent, IHoverHandler, IPressHandler
{
    /// <summary>Raised just before the widget acts. It is for feedback, and stays when the action is replaced.</summary>
    public event Action? Used;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it answers now: it runs, and neither it nor a group around it is switched off.</summary>
    public bool CanBeUsed => IsRunning && Interactable && UiGroup.AllowsInteraction(Owner);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public void OnPointerEnter(Pointer pointer) => IsHovered = true;

    public void OnPointerExit(Pointer pointer) => IsHovered = false;

    public virtual void OnPointerDown(Pointer pointer) => IsPressed = true;

    public void OnPointerUp(Pointer pointer) => IsPressed = false;

    protected override void OnDisable() => IsHovered = IsPressed = false;

    /// <summary>Announces a use, unless the widget cannot be used.</summary>
    protected bool TryUse()
    {
        if (!CanBeUsed)
            return false;
        Used?.Invoke();
        return true;
    }
}
