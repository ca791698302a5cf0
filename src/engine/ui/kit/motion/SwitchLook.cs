/*
 * Eases a position between 0 for off and 1 for on in each late update, and derives the knob's
 * offset and the light's opacity from it, while the mark's sprite changes at once.
 */
namespace Falvin.Engine.UI;

/// <summary>Slides the knob of the toggle on its object to the side it is on.</summary>
internal sealed class SwitchLook : UiComponent
{
    private const float Stiffness = 20;

    private Toggle toggle = null!;
    private float position;

    public UiRect Knob { get; set; } = null!;

    public Image Mark { get; set; } = null!;

    public Image Light { get; set; } = null!;

    protected override void OnEnable()
    {
        toggle = Owner.Require<Toggle>();
        // Starts at rest, so enabling shows no slide.
        position = toggle.IsOn ? 1 : 0;
    }

    protected override void OnLateUpdate()
    {
        position = Maths.Lerp(position, toggle.IsOn ? 1 : 0, Maths.Damping(Stiffness, Time.RealDelta));
        // On a 60 by 30 switch the knob goes from -15 to 15.
        Knob.AnchoredPosition = new Vector2((position - 0.5f) * (Rect.Size.X - Rect.Size.Y), 0);
        Mark.Sprite = toggle.IsOn ? Icons.Tick : Icons.Cross;
        Light.Color = Theme.Green.WithAlpha(position);
    }
}
