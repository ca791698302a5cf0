/*
 * Each update reads the tracker's current sample, checks it against the bounds, moves the object
 * and then steps to the next buffered sample. With useSlerp off, Orient jumps to the sample; with
 * it on, UpdateValue goes part of the way towards targetPos and targetRot, which change only when
 * a sample leaves the dead band. tracked_position and tracked_rotation hold the result that
 * ApplyPosition and ApplyRotation write to the object. OnStart must have run before anything that
 * reads the tracker.
 */
using Nuvik.Framework.Components;
using static System.FormattableString;

namespace Falvin.Shell;

/// <summary>Makes its object follow the magnet that the <see cref="MagnetTracker"/> on the same object reports.</summary>
public partial class ZELController : Component
{
    private MagnetTracker _magnetTracker = null!;
    private Vector3 _magnetTracker_Position;
    private Quaternion _magnetTracker_Rotation;
    /// <summary>
    /// The sample of the previous update in raw tracker units, without position_multiplier or the
    /// inversion. A zero rotation means that no sample was seen yet.
    /// </summary>
    private Vector3 prev_magnet_tracker_position;
    private Quaternion prev_magnet_tracker_rotation;
    private float sensors_delta_time;
    private bool sample_is_new;
    /// <summary>
    /// Starts as true, so a first sample inside raises no event, while one outside raises
    /// on_bounds_outside.
    /// </summary>
    private bool toyIsInside = true;
    private Vector3 targetPos;
    private Quaternion targetRot;
    private Quaternion tracked_rotation;
    private Vector3 tracked_position;

    /// <summary>Raised when the magnet leaves <see cref="bounds"/>. The object then stays where it is.</summary>
    public event Action? on_bounds_outside;

    public event Action? on_bounds_inside;

    /// <summary>Degrees that were left to turn when the last interpolation step began.</summary>
    public float delta_angle { get; set; }

    /// <summary>
    /// The curve is read at the raw height, but the result is compared with distances after
    /// position_multiplier, so it is in scene units.
    /// </summary>
    public float position_threshold => position_threshold_min_by_y.Evaluate(_magnetTracker.Position.Y);

    public float rotation_threshold_min => rotation_threshold_min_by_y.Evaluate(_magnetTracker.Position.Y);

    public float rotation_threshold_max => rotation_threshold_max_by_y.Evaluate(_magnetTracker.Position.Y);

    /// <summary>
    /// Example: 0.1 units between samples at 50 samples per second is 0.1 / 0.02 = 5 units per
    /// second.
    /// </summary>
    private float Speed => Vector3.Distance(_magnetTracker.Position, prev_magnet_tracker_position) / sensors_delta_time;

    private float AngularSpeed => Angle(_magnetTracker_Rotation, prev_magnet_tracker_rotation) / sensors_delta_time;

    private Vector3 StartPosition => !use_obj_position ? tracked_position : transformLocally ? Transform.LocalPosition : Transform.Position;

    private Quaternion StartRotation =>
        !use_obj_rotation ? tracked_rotation : transformLocally ? Transform.LocalRotation : Transform.Rotation;

    public float eval_interpolation_parameter_rot() => rot_interpolation_factor_type switch
    {
        Interpolation_Factor_Type.FIXED => interpolation_parameter_rot,
        Interpolation_Factor_Type.Y_POS_CURVE => ypos_interpolation_parameter_rot_curve.Evaluate(_magnetTracker.Position.Y),
        Interpolation_Factor_Type.DELTA_POS_CURVE => ang_vel_interpolation_parameter_rot_curve.Evaluate(AngularSpeed),
        _ => 0,
    };

    public float eval_interpolation_parameter_pos() => pos_interpolation_factor_type switch
    {
        Interpolation_Factor_Type.FIXED => interpolation_parameter_pos,
        Interpolation_Factor_Type.Y_POS_CURVE => ypos_interpolation_parameter_pos_curve.Evaluate(_magnetTracker.Position.Y),
        Interpolation_Factor_Type.DELTA_POS_CURVE => vel_interpolation_parameter_pos_curve.Evaluate(Speed),
        _ => 0,
    };

    protected override void OnStart()
    {
        _magnetTracker = Owner.Require<MagnetTracker>();
        sensors_delta_time = 1f / _magnetTracker.LocalizationFrequency;
    }

    protected override void OnUpdate()
    {
        if (update_each_frame)
            update();
    }

    protected override void OnFixedUpdate()
    {
        if (update_each_fixed_step)
            update();
    }

    /// <summary>Jumps to the sample, unless it lies within the dead bands.</summary>
    protected virtual void Orient()
    {
        if (Vector3.Distance(StartPosition, _magnetTracker_Position) > position_threshold)
            tracked_position = _magnetTracker_Position;
        if (Angle(StartRotation, _magnetTracker_Rotation) > rotation_threshold_min)
            tracked_rotation = _magnetTracker_Rotation;
        ApplyPosition();
        ApplyRotation();
    }

    /// <summary>Called at the end of every update, whether the magnet is seen or not.</summary>
    protected virtual void ControllerUpdate()
    {
    }

    /// <summary>
    /// False for a zero, infinite or NaN quaternion, since NaN fails both comparisons.
    /// </summary>
    private static bool IsRotation(Quaternion q) => q.LengthSquared() is > 0 and < float.PositiveInfinity;

    private void update()
    {
        if (_magnetTracker.IsTracking)
        {
            // Without this the first speed would be measured from the origin.
            if (prev_magnet_tracker_rotation == Quaternion.Zero)
                RememberSample();
            if (CheckBounds())
                FollowSample();
            // Must come after FollowSample, whose speed needs the previous sample, and before the
            // tracker moves on to the next.
            RememberSample();
            // Read by the next update, which decides by it whether to interpolate.
            sample_is_new = _magnetTracker.NextBufferedLocalization();
        }

        ControllerUpdate();
    }

    private void RememberSample() =>
        (prev_magnet_tracker_position, prev_magnet_tracker_rotation) = (_magnetTracker.Position, _magnetTracker.Rotation);

    private bool CheckBounds()
    {
        bool isInside = !bounds.Excludes(_magnetTracker.Position);
        if (isInside != toyIsInside)
        {
            toyIsInside = isInside;
            (isInside ? on_bounds_inside : on_bounds_outside)?.Invoke();
        }

        return isInside;
    }

    private void FollowSample()
    {
        _magnetTracker_Position = _magnetTracker.Position * position_multiplier;
        _magnetTracker_Rotation = _magnetTracker.Rotation;
        if (invertedMagnet)
            _magnetTracker_Rotation *= Rotations.Euler(180, 180, 0);

        if (!useSlerp)
            Orient();
        else if (sample_is_new || !interpolate_only_if_new_sample)
            UpdateValue(eval_interpolation_parameter_pos(), eval_interpolation_parameter_rot());
    }

    private void UpdateValue(float positionFactor, float rotationFactor)
    {
        if (Vector3.Distance(targetPos, _magnetTracker_Position) > position_threshold)
            targetPos = _magnetTracker_Position;
        // Goes only a share of the way: from 0 to a target of 8, a factor of 0.25 gives 2, then
        // 3.5.
        tracked_position = Maths.Lerp(StartPosition, targetPos, positionFactor);
        ApplyPosition();

        Quaternion from = StartRotation;
        float t = Retarget(from, rotationFactor);
        delta_angle = Angle(from, targetRot);
        Quaternion next = Interpolate(from, targetRot, t);
        tracked_rotation = IsRotation(next) ? next : from;

        // Measures the step just computed, not the distance to the target: with a largest step of
        // 30, one of 40 is undone.
        if (enforce_threshold_max && Angle(from, tracked_rotation) is float step && step > rotation_threshold_max)
        {
            tracked_rotation = from;
            EngineLog.Info(Invariant($"reset -> da = {step}"));
        }

        // Comes after the check above, so the turn made by removing the roll is not limited.
        if (zero_z_on_y_final_rot)
            tracked_rotation = quat_zero_z_on_y(tracked_rotation);
        ApplyRotation();
    }

    /// <summary>Takes the sample as the target if it left the dead band, and returns the factor to turn by.</summary>
    private float Retarget(Quaternion from, float factor)
    {
        Quaternion sample = zero_z_on_y_mag_rot ? quat_zero_z_on_y(_magnetTracker_Rotation) : _magnetTracker_Rotation;
        if (Angle(targetRot, sample) <= rotation_threshold_min)
            return factor;

        // Measured from where the step starts, not from the old target. With a limit of 45, an
        // angle of 60 and a factor of 0.2, the factor becomes 1 or 0 by the settings, or stays
        // 0.2.
        float angle = Angle(from, sample);
        if (angle > rotation_threshold_max && enforce_threshold_max_as_1_interp)
        {
            factor = 1;
        }
        else if (angle > rotation_threshold_max && enforce_threshold_max_as_0_interp)
        {
            EngineLog.Info(Invariant($"enforcing {angle} to 0"));
            factor = 0;
        }

        // The target is taken even at factor 0, so the next step turns towards it if the sample
        // stays in its dead band.
        targetRot = zero_z_on_y_after_threshold ? quat_zero_z_on_y(sample) : sample;
        return factor;
    }

    private void ApplyPosition()
    {
        if (!apply_position)
            return;
        if (transformLocally)
            Transform.LocalPosition = tracked_position;
        else
            Transform.Position = tracked_position;
    }

    private void ApplyRotation()
    {
        // Until a rotation has been taken, tracked_rotation is zero, which must not reach the
        // transform.
        if (!apply_rotation || !IsRotation(tracked_rotation))
            return;
        if (transformLocally)
            Transform.LocalRotation = tracked_rotation;
        else
            Transform.Rotation = tracked_rotation;
    }
}
