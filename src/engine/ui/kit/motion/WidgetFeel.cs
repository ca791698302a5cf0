namespace Falvin.Engine.UI;

/// <summary>Makes the widget on its object lift under the pointer, squash when pressed, fade when switched off, and sound.</summary>
public sealed class WidgetFeel : UiComponent
{
    private const float Lift = 3;
    private const float Growth = 7;
    private const float SwitchedOffAlpha = 0.5f;
    private const float Stiffness = 26;

    private Widget widget = null!;
    private float raised;

    /// <summary>True leaves the pressed and switched-off looks to others, such as an animator.</summary>
    public bool OnlyLifts { get; set; }

    /// <summary>False for a widget that shows in its own way that it is switched off.</summary>
    public bool Dims { get; set; } = true;

    protected override void OnWake()
    {
        widget = Owner.Require<Widget>();
        widget.Used += () => Ui.AnnouncePress(widget);
    }

    protected override void OnEnable() => raised = 0;

    protected override void OnLateUpdate()
    {
        float target = !widget.CanBeUsed || !widget.IsHovered ? 0 : widget.IsPressed && !OnlyLifts ? -1 : 1;
        raised = MathF.Abs(target - raised) < 0.01f ? target : Maths.Lerp(raised, target, Maths.Damping(Stiffness, Time.RealDelta));
        Rect.Dimming = widget.Interactable || OnlyLifts || !Dims ? 1 : SwitchedOffAlpha;
        if (raised == 0)
        {
            Rect.Flourish = Matrix3x2.Identity;
            return;
        }

        // By so many units rather than by a share, so that a large card moves no more than a small button.
        Rect area = Rect.LocalRect;
        float swell = Growth / MathF.Max(MathF.Sqrt(MathF.Abs(area.Width * area.Height)), Theme.SmallestTarget);
        var scale = new Vector2(1 + swell * (raised > 0 ? raised : -raised / 3), 1 + swell * (raised > 0 ? raised : raised * 1.5f));
        Rect.Flourish = Matrix3x2.CreateScale(scale, area.Center) * Matrix3x2.CreateTranslation(0, raised * Lift);
    }
}
