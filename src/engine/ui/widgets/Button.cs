namespace Falvin.Engine.UI;

public sealed class Button : Widget, IClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    /// <summary>Makes an action the only listener of <see cref="Clicked"/>; null leaves none.</summary>
    public void SetAction(Action? action) => Clicked = action;

    public void OnClick(Pointer pointer)
    {
        if (TryUse())
            Clicked?.Invoke();
    }

    public void OnSubmit(Pointer pointer) => OnClick(pointer);
}
