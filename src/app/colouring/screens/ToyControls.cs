/*
 * Builds the card of switches and passes their changes to the bound studio's spin and drag. Build
 * has to run before Bind, which hands the finished toggles and slider to the toy.
 */
using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>The switches for how the toy turns. While they show, the toy can be dragged.</summary>
/// <param name="dragArea">The toy's picture.</param>
internal sealed class ToyControls(SceneObject dragArea) : Component
{
    private Toggle spin = null!, glide = null!;
    private Slider brake = null!;
    /// <summary>
    /// Null until Bind, and until then the switches change nothing.
    /// </summary>
    private Studio? studio;

    public SceneObject Build() =>
        Ui.Card("ToyControls").With(this).Column(
            Ui.Caption("$colouring.spin$"),
            Ui.Toggle(false, isOn => studio?.Spin.enable_rotating(isOn)).Named("Spin").Get(out spin),
            Ui.Caption("$colouring.glide$"),
            Ui.Toggle(false, isOn => studio?.Drag.enable_inertia(isOn)).Named("Glide").Get(out glide),
            Ui.Caption("$colouring.brake$"),
            Ui.Slider(0, 0.3f, 0, value => studio?.Drag.set_drag_percentage(value), width: 120).Get(out brake)).Gap(6).Padding(38, 16);

    /// <summary>
    /// Does not enable dragging itself: OnEnable does, if a studio is bound by then, so bind before
    /// the card is shown.
    /// </summary>
    public void Bind(Studio bound)
    {
        studio = bound;
        bound.Drag.drag_area = dragArea;
        bound.Toy.With(
            new ARShipRotationUISetup { auto_rotate_toggle = spin, drag_rotate_inertia_toggle = glide, drag_rotate_drag_slider = brake });
    }

    protected override void OnEnable() => studio?.Drag.Enabled = true;

    protected override void OnDisable()
    {
        // Stops the spin along with the card. The drag may already be destroyed at this point,
        // hence the check that it is alive.
        spin.IsOn = false;
        (studio?.Drag).IfAlive()?.Enabled = false;
    }

    // The spin would undo every drag.
    protected override void OnUpdate() => spin.IsOn &= studio is not { Drag.is_dragged: true };
}
