/*
 * Copies the starting state of the object's AutoRotate and ObjectDragRotate, which must both be on
 * it, into the controls.
 */
using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>Sets the toy viewer's controls from how its own object turns.</summary>
public sealed class ARShipRotationUISetup : Component
{
    public Toggle auto_rotate_toggle = null!;
    public Toggle drag_rotate_inertia_toggle = null!;
    public Slider drag_rotate_drag_slider = null!;

    protected override void OnStart()
    {
        ObjectDragRotate drag = Owner.Require<ObjectDragRotate>();
        auto_rotate_toggle.IsOn = Owner.Require<kel.AutoRotate>().rotating;
        drag_rotate_inertia_toggle.IsOn = drag.has_inertia;
        // The slider shows the speed lost, not kept: a factor of 0.9 gives 0.1, the inverse of
        // set_drag_percentage.
        drag_rotate_drag_slider.Value = 1 - drag.angular_drag_factor;
    }
}
