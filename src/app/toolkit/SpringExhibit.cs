using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>A star on a spring. It follows the pointer within this rectangle, and otherwise a light that jumps from side to side.</summary>
internal sealed class SpringExhibit(Transform star, Transform goal) : Component
{
    private const float SecondsBetweenJumps = 1.6f;
    private const float Reach = 0.22f;
    private const float DegreesPerSpeed = -0.06f;

    private kel.Spring_V3 spring = new() { oscillation_reduction = 0.1f };
    private kel.Chronos jumps = new() { t = SecondsBetweenJumps };

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 2;

    /// <summary>The seconds in which the swings shrink to a tenth.</summary>
    public float Decay { get; set; } = 1.2f;

    /// <summary>Is given the star's way from left to right.</summary>
    public kel.Graph_Plot? Plot { get; set; }

    protected override void OnUpdate()
    {
        UiRect pen = Owner.Require<UiRect>();
        if (pen.ScreenBounds.Contains(Input.PointerPosition))
            spring.target_value = new Vector3(pen.FromScreen(Input.PointerPosition) - pen.LocalRect.Center, 0);
        else if (jumps.Each(SecondsBetweenJumps))
            spring.target_value =
                new Vector3(pen.Size * Reach * new Vector2(spring.target_value.X > 0 ? -1 : 1, SharedRandom.Range(-1f, 1f)), 0);

        // A half-typed setting reads as 0, which a spring cannot take.
        spring.oscillation_frequency = Maths.Clamp(Frequency, 0.1f, 20);
        spring.oscillation_reduction_timer = Maths.Clamp(Decay, 0.05f, 60);
        spring._h = Time.Delta;
        spring.update_parameters();
        spring.update();

        goal.LocalPosition = spring.target_value;
        star.LocalPosition = spring.value;
        star.LocalEulerAngles = new Vector3(0, 0, spring.velocity.X * DegreesPerSpeed);
        Plot?.value = spring.value.X;
    }
}
