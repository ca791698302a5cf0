/*
 * Moves four numbers toward target_value, using the _zeta and _omega that update_parameters last
 * derived, so call that again after changing an oscillation setting.
 */
namespace kel;

/// <summary>A <see cref="Spring"/> on four numbers, or on a quaternion, which it does not keep normalised.</summary>
public struct Spring_V4
{
    public Vector4 value;
    public Vector4 velocity;
    public Vector4 target_value;
    public float oscillation_frequency;
    public float oscillation_reduction;
    public float oscillation_reduction_timer;
    public float _zeta;
    public float _omega;
    public float _h;

    public readonly Quaternion value_as_quaternion => quaternion_from_v4(value);

    public readonly Quaternion target_value_as_quaternion => quaternion_from_v4(target_value);

    public static Quaternion quaternion_from_v4(Vector4 v) => v.AsQuaternion();

    public static Vector4 v4_from_quaternion(Quaternion q) => q.AsVector4();

    /// <summary>
    /// Leaves velocity as it was, so a moving spring carries on from the new value.
    /// </summary>
    public void set_value(Quaternion q) => value = v4_from_quaternion(q);

    /// <summary>
    /// The four numbers are sprung separately, so q and -q are different targets although they are
    /// the same rotation.
    /// </summary>
    public void set_target_value(Quaternion q) => target_value = v4_from_quaternion(q);

    public void update_parameters() =>
        (_zeta, _omega) = SpringStep.Parameters(oscillation_frequency, oscillation_reduction, oscillation_reduction_timer);

    public void update() => update(_zeta, _omega, _h);

    /// <summary>
    /// With zeta, omega and h all 1, at rest at 0 with target 1, velocity becomes 1 / (3 + 1) =
    /// 0.25 and value 0.25.
    /// </summary>
    public void update(float zeta, float omega, float h) =>
        (value, velocity) = new SpringStep(zeta, omega, h).Apply(value, velocity, target_value);
}
