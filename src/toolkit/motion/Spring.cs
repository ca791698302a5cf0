namespace kel;

/// <summary>A damped spring on a number. Set the three parameters, call <see cref="update_parameters"/>, then step it.</summary>
public struct Spring
{
    public float value;
    public float velocity;
    public float target_value;

    /// <summary>Oscillations per second.</summary>
    public float oscillation_frequency;

    /// <summary>The factor, between 0 and 1, by which the amplitude shrinks within <see cref="time_duration"/> seconds.</summary>
    public float oscillation_reduction;

    public float time_duration;
    public float _zeta;
    public float _omega;

    /// <summary>The seconds that <see cref="update()"/> advances.</summary>
    public float _h;

    public void update_parameters() =>
        (_zeta, _omega) = SpringStep.Parameters(oscillation_frequency, oscillation_reduction, time_duration);

    public void update() => update(_zeta, _omega, _h);

    public void update(float zeta, float omega, float h)
    {
        var next = new SpringStep(zeta, omega, h).Apply(new Vector4(value), new Vector4(velocity), new Vector4(target_value));
        (value, velocity) = (next.Value.X, next.Velocity.X);
    }
}
