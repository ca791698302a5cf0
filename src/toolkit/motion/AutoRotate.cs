namespace kel;

/// <summary>Spins its object about the local vertical. The angle follows the clock, so it jumps after a pause.</summary>
public sealed class AutoRotate : Component
{
    public float angular_speed_degps = 20;

    /// <summary>The length of a turn at the default speed. For information: the spin does not read it.</summary>
    public float period_secs = 18;

    public bool rotating = true;

    public void enable_rotating(bool value) => rotating = value;

    protected override void OnUpdate()
    {
        if (rotating)
            Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = Time.Now * angular_speed_degps };
    }
}
