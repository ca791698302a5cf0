using Nuvik.Framework.Components;

namespace Falvin.Shell;

/// <summary>A menu item in space: it lights up while the wand is in its trigger, and a board button then opens its scene.</summary>
public sealed class Menu3DSelector : Component
{
    private const float DefaultFadeTime = -1;

    public Light spotlight = null!;
    public float spotlight_max_intensity = 15;

    /// <summary>Seconds that the light takes to fade once the wand has left.</summary>
    public float selecting_time = 1;

    public NuvikButtons button_goto_scene = NuvikButtons.Cross;
    public string goto_section = "";

    private kel.Chronos selector;
    private NuvikInput? _NuvikInput;
    private bool selected;

    protected override void OnStart()
    {
        _NuvikInput = Owner.GetInParents<NuvikInput>();
        selector.Reset();

        Collider trigger = Owner.Require<Collider>();
        trigger.TriggerEntered += _ =>
        {
            spotlight.Enabled = true;
            selector.Charge(selecting_time);
            kel.Sounds.Play("spotlight");
        };
        trigger.TriggerStayed += _ =>
        {
            selector.Charge(selecting_time);
            selected = true;
        };
        trigger.TriggerExited += _ => selected = false;
    }

    protected override void OnUpdate()
    {
        if (selector.CoolDown())
            spotlight.Intensity = (1 - selector.progress) * spotlight_max_intensity;
        else
            spotlight.Enabled = false;

        if (!selected || _NuvikInput?.GetButton(button_goto_scene) != true)
            return;
        kel.Sounds.Play("select");
        kel.SceneFader.Goto(goto_section, DefaultFadeTime);
    }
}
