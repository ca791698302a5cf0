using Falvin.Engine.UI;
using Nuvik.Framework.Core;

namespace Falvin.Shell;

/// <summary>Tells a board's controller which hand holds the wand.</summary>
public sealed class LeftHandedToggle : Component
{
    public bool start_value;
    public Toggle? ui_toggle;
    public int id_controller;

    private NuvikHost? pld_host;
    private NuvikController? pld_controller;
    private bool? isLeftHanded;

    public void set(bool v)
    {
        isLeftHanded = v;
        pld_controller?.LeftHanded = v;
    }

    protected override void OnStart()
    {
        pld_host = NuvikHost.Instance;
        ui_toggle?.IsOn = start_value;
        isLeftHanded ??= start_value;
        OnUpdate();
    }

    // A board on a cable gets its controller only when it is plugged in, which may be after the hand was chosen.
    protected override void OnUpdate()
    {
        if (pld_controller is null && (pld_controller = pld_host?.GetController(id_controller)) is not null)
            set(isLeftHanded ?? start_value);
    }
}
