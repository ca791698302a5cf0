namespace kel;

/// <summary>
/// Places its object between two others. Drive it by setting <see cref="t"/>, <see cref="startTimer"/> or <see cref="cycleLoop"/>.
/// </summary>
public sealed class TransformInterpolator : Component
{
    public Transform? transformStart;
    public Transform_Inversion invert_start;
    public Transform? transformTarget;
    public Transform_Inversion invert_target;

    /// <summary>0 at the start, 1 at the target.</summary>
    public float t;

    public bool interpolateLocally;
    public bool cycleLoop;
    public float secondsPerCycle = 2;
    public float timerDuration = 1;

    /// <summary>Set it to run from the start to the target once, in <see cref="timerDuration"/> seconds.</summary>
    public bool startTimer;

    public bool timerInUse;

    /// <summary>Whether position, rotation and scale have easings of their own, in place of <see cref="interpolator"/>.</summary>
    public bool use_separate_interpolation_types;

    public Interpolator interpolator;
    public Interpolator interpolator_position;
    public Interpolator interpolator_rotation;
    public Interpolator interpolator_scaling;

    private Timer timer;
    private float last_tp = -1;
    private float last_tr = -1;
    private float last_ts = -1;
    private bool old_use_separate_interpolation_types;

    /// <summary>The eased parameter of the last frame; -1 before the first.</summary>
    public float GetTPosition() => last_tp;

    /// <inheritdoc cref="GetTPosition"/>
    public float GetTRotation() => last_tr;

    /// <inheritdoc cref="GetTPosition"/>
    public float GetTScaling() => last_ts;

    /// <summary>Passes the common easing on to the three channels. Call it after changing that on a component that is awake.</summary>
    public void OnSettingsEdited()
    {
        if (use_separate_interpolation_types)
            return;

        interpolator_position.From(interpolator);
        interpolator_rotation.From(interpolator);
        interpolator_scaling.From(interpolator);
    }

    protected override void OnWake() => OnSettingsEdited();

    protected override void OnStart() => old_use_separate_interpolation_types = use_separate_interpolation_types;

    protected override void OnUpdate()
    {
        if (old_use_separate_interpolation_types && !use_separate_interpolation_types)
        {
            old_use_separate_interpolation_types = false;
            OnSettingsEdited();
        }

        Advance();
        last_tp = interpolator_position.LinearToType(t);
        last_tr = interpolator_rotation.LinearToType(t);
        last_ts = interpolator_scaling.LinearToType(t);
        if (transformStart is { Owner.IsDestroyed: false } && transformTarget is { Owner.IsDestroyed: false })
            Place(PoseOf(transformStart, invert_start), PoseOf(transformTarget, invert_target));
    }

    private void Advance()
    {
        if (startTimer)
        {
            timer.Reset(timerDuration);
            startTimer = false;
            timerInUse = true;
        }

        if (timerInUse)
        {
            t = timer.duration > 0 ? timer.ProgressPercentage() : 1;
            timerInUse = t < 1;
        }

        if (cycleLoop)
            t = Math.Sin01(MathF.Tau * Time.Now / secondsPerCycle);
        t = EngineMaths.Clamp01(t);
    }

    private Pose PoseOf(Transform source, Transform_Inversion invert)
    {
        Pose pose = interpolateLocally
            ? new Pose(source.LocalPosition, source.LocalRotation, source.LocalScale)
            : new Pose(source.Position, source.Rotation, source.WorldScale);
        return new Pose(
            invert.position ? -pose.Position : pose.Position,
            invert.rotation ? Quaternion.Inverse(pose.Rotation) : pose.Rotation,
            invert.scaling ? -pose.Scale : pose.Scale);
    }

    private void Place(Pose start, Pose target)
    {
        Vector3 position = Vector3.Lerp(start.Position, target.Position, last_tp);
        Quaternion rotation = Quaternion.Lerp(start.Rotation, target.Rotation, last_tr);
        Vector3 scale = Vector3.Lerp(start.Scale, target.Scale, last_ts);
        if (interpolateLocally)
            (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (position, rotation, scale);
        else
            (Transform.Position, Transform.Rotation, Transform.WorldScale) = (position, rotation, scale);
    }

    /// <summary>Which parts of an end's placement count reversed.</summary>
    public struct Transform_Inversion
    {
        public bool position;
        public bool rotation;
        public bool scaling;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
