using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Animates the press of the button on its object, and takes the click away from a press that was dragged off.</summary>
public sealed class ButtonController : Component, IPressHandler, IHoverHandler
{
    public string buttonDownAnim = "ButtonDown";
    public string buttonUpAnim = "ButtonUp";
    public string buttonIdleAnim = "ButtonIdle";

    private Animator? anim;
    private Button? button;
    private bool pressed;

    public bool CanClick { get; set; } = true;

    public void OnPointerDown(Pointer pointer)
    {
        if (pressed)
            return;
        anim?.Play(buttonDownAnim);
        pressed = CanClick = true;
    }

    public void OnPointerUp(Pointer pointer) => Release(buttonUpAnim);

    public void OnPointerEnter(Pointer pointer) { }

    public void OnPointerExit(Pointer pointer)
    {
        // A pointer that only passed over takes nothing away.
        if (pressed)
            CanClick = false;
        Release(buttonIdleAnim);
    }

    protected override void OnEnable() => (pressed, CanClick) = (false, true);

    protected override void OnStart() => (anim, button) = (Owner.Get<Animator>(), Owner.Get<Button>());

    protected override void OnUpdate() => button?.Interactable = CanClick;

    private void Release(string state)
    {
        if (pressed)
            anim?.Play(state);
        pressed = false;
    }
}
