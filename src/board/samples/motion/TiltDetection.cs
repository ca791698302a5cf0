using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Nuvik.Framework.Samples;

/// <summary>Tells which way the board leans from the accelerometer of the <see cref="InertialMeasurementUnit"/> on its object.</summary>
public sealed class TiltDetection : NuvikComponent
{
    private const float Upright = 90;

    private InertialMeasurementUnit _imu = null!;
    private float _tiltThreshold, _restThreshold;

    public enum TiltOrientation { Portrait, Landscape, Reverse_portrait, Reverse_landscape, Rest_pose, Unknown }

    /// <summary>Called with each new orientation, and the degrees by which the board leant when it was detected.</summary>
    public Action<TiltOrientation, float>? OnNewTiltDetected { get; set; }

    public TiltOrientation CurrentTiltOrientation { get; private set; } = TiltOrientation.Unknown;

    /// <summary>Within these degrees of level, the board is at rest.</summary>
    public void SetRestAngleThreshold(float angle) => _restThreshold = angle;

    /// <summary>Beyond these degrees, the board leans. Between the two thresholds nothing changes.</summary>
    public void SetTiltAngleThreshold(float angle) => _tiltThreshold = angle;

    protected override void Initialize() =>
        (_imu, CurrentTiltOrientation) = (Owner.Require<InertialMeasurementUnit>(), TiltOrientation.Unknown);

    protected override void Shutdown()
    {
    }

    protected override void OnUpdate()
    {
        if (!IsInitialized || Classify(_imu.Acceleration) is not var (orientation, angle) || orientation == CurrentTiltOrientation)
            return;
        CurrentTiltOrientation = orientation;
        OnNewTiltDetected?.Invoke(orientation, angle);
    }

    private (TiltOrientation, float)? Classify(Vector3 up)
    {
        var roll = MathF.Atan2(-up.X, up.Y) * Maths.RadiansToDegrees;
        var tilt = MathF.Atan2(up.Z, up.AsVector2().Length()) * Maths.RadiansToDegrees;
        var steepest = MathF.Max(MathF.Abs(roll), MathF.Abs(tilt));
        if (steepest >= Upright)
            return null;
        if (steepest < _restThreshold)
            return (TiltOrientation.Rest_pose, tilt);
        if (steepest <= _tiltThreshold)
            return null;
        return MathF.Abs(roll) > MathF.Abs(tilt)
            ? (roll > 0 ? TiltOrientation.Portrait : TiltOrientation.Reverse_portrait, roll)
            : (tilt > 0 ? TiltOrientation.Reverse_landscape : TiltOrientation.Landscape, tilt);
    }
}
