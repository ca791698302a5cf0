/*
 * Moves a point toward target_value: update_parameters turns the three oscillation settings into
 * _zeta and _omega, and each update then advances value and velocity together by one step.
 */
namespace kel;

/// <summary>A <see cref="Spring"/> on a point.</summary>
public struct Spring_V3
{
    public Vector3 value;
    public Vector3 velocity;
    public Vector3 target_value;
    public float oscillation_frequency;
    public float oscillation_reduction;
    public float oscillation_reduction_timer;
    public float _zeta;
    public float _omega;
    /// <summary>
    /// Length of one step, in the time unit of oscillation_reduction_timer. No method here sets it,
    /// and at 0 an update changes nothing.
    /// </summary>
    public float _h;

    public void update_parameters() =>
        (_zeta, _omega) = SpringStep.Parameters(oscillation_frequency, oscillation_reduction, oscillation_reduction_timer);

    public void update() => update(_zeta, _omega, _h);

    public void update(float zeta, float omega, float h)
    {
        var next = new SpringStep(zeta, omega, h).Apply(value.AsVector4(), velocity.AsVector4(), target_value.AsVector4());
        (value, velocity) = (next.Value.AsVector3(), next.Velocity.AsVector3());
    }
}
