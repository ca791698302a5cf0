/*
 * Mirrors button input on a model. OnStart gathers each key's part, material and resting position,
 * and OnUpdate changes colour and position on the frames when a key goes down or up. The direction
 * pad is handled apart, as one piece that only changes colour while any direction is held.
 */
using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>Lights and presses the buttons of a model of the board with the <see cref="NuvikInput"/> on its object.</summary>
public sealed class TestButtons : Component
{
    private const float Travel = 0.01f;

    private static readonly Color _pressedColor = new(0, 0.5f, 1);

    private (NuvikButtons Button, Transform Part, Material Material, Vector3 Released)[] _keys = [];
    private NuvikInput _nuvikInput = null!;
    private Material _padMaterial = null!;
    private Color _releasedColor;

    public Transform? DPAD { get; init; }

    public Transform? Home_btn { get; init; }

    public Transform? Cross_btn { get; init; }

    public Transform? Circle_btn { get; init; }

    protected override void OnStart()
    {
        if (DPAD is null || Home_btn is null || Cross_btn is null || Circle_btn is null)
        {
            // With a part missing, _nuvikInput stays unset, and OnUpdate could not do without it.
            Enabled = false;
            return;
        }
        // Home has to stay first, since its colour is taken as the released colour for the other
        // keys and the pad too.
        _keys = [KeyOf(NuvikButtons.Home, Home_btn), KeyOf(NuvikButtons.Cross, Cross_btn), KeyOf(NuvikButtons.Circle, Circle_btn)];
        (_nuvikInput, _padMaterial, _releasedColor) = (Owner.Require<NuvikInput>(), MaterialOf(DPAD), _keys[0].Material.Color);
    }

    protected override void OnUpdate()
    {
        foreach (var (button, part, material, released) in _keys)
        {
            // Both moves start from the stored resting position, so presses do not add up. If down
            // and up fall in one frame, the release wins.
            if (_nuvikInput.GetButtonDown(button))
                (material.Color, part.Position) = (_pressedColor, released - Travel * Vector3.UnitY);
            if (_nuvikInput.GetButtonUp(button))
                (material.Color, part.Position) = (_releasedColor, released);
        }
        var padIsHeld = false;
        // Counts on the directions having consecutive values from LEFT to DOWN.
        for (var direction = NuvikButtons.Dpad_LEFT; direction <= NuvikButtons.Dpad_DOWN; direction++)
            padIsHeld |= _nuvikInput.GetButton(direction);
        _padMaterial.Color = padIsHeld ? _pressedColor : _releasedColor;
    }

    private static Material MaterialOf(Transform part) => part.Owner.Require<Renderer>().OwnMaterials()[0];

    private static (NuvikButtons, Transform, Material, Vector3) KeyOf(NuvikButtons button, Transform part) =>
        (button, part, MaterialOf(part), part.Position);
}
