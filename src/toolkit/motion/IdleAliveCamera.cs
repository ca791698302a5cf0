namespace kel;

/// <summary>Sways its object slowly around the orientation it started with, so that an idle view looks alive.</summary>
public sealed class IdleAliveCamera : Component
{
    private const float PitchRate = 0.02f;
    private const float YawRate = 0.031f;
    private const float YawPhase = 0.2f;

    public float x_range_deg = 10;
    public float y_range_deg = 40;

    /// <summary>Divides the rate: larger is slower, and 0 is not allowed.</summary>
    public float x_speed_multiplier = 1;

    /// <inheritdoc cref="x_speed_multiplier"/>
    public float y_speed_multiplier = 1;

    private Vector3 starting_euler;

    protected override void OnStart() => starting_euler = Transform.LocalEulerAngles;

    protected override void OnUpdate()
    {
        float pitch = x_range_deg * MathF.Sin(Time.Now * PitchRate / x_speed_multiplier);
        float yaw = -y_range_deg * MathF.Sin(Time.Now * YawRate / y_speed_multiplier + YawPhase);
        Transform.LocalEulerAngles = starting_euler + new Vector3(pitch, yaw, 0);
    }
}
