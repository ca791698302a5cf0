/*
 * Turns the board's gyroscope, accelerometer and magnetometer reports into scene-axis values, and
 * derives a heading and a gyroscope bias from them. The report handlers remap the axes and pass
 * the result through HandOver to the code that stores it. OnUpdate then works out the heading from
 * the stored field and advances the clock that times the bias windows, so both depend on frames as
 * well as samples. The two Rotate methods apply the results to an object and are meant to be
 * called repeatedly.
 */
using Nuvik.Framework.Core;
using Nuvik.Framework.Utility;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>How the board itself moves: its acceleration, its turning and the earth's field around it, all in scene axes.</summary>
public sealed class InertialMeasurementUnit : NuvikComponent
{
    public const float IMU_FREQUENCY = 60;
    /// <summary>
    /// The assumed time between samples, not a measured one: a rate of 90 degrees per second counts
    /// as 1.5 degrees per sample.
    /// </summary>
    public const float IMU_T = 1 / IMU_FREQUENCY;

    private const float BiasWindowSeconds = 1;
    private const float StillVariance = 0.01f;
    private const float DisturbanceShare = 0.1f;
    private const float EarthFieldFollowing = 0.2f;
    private const byte SampleIsValid = 0;

    private readonly List<Vector3> _gyroValues = [];
    private float _gyroWindowTimer;
    private Vector3 _gyroBias, _initialEarthField;
    /// <summary>
    /// _T0 is the first heading after Initialize and _Tb the inverse of the current one, so their
    /// product is the identity until the board turns.
    /// </summary>
    private Quaternion _Tb, _T0;
    private bool _isInitialized;

    /// <summary>
    /// Init-only, like the other two switches, so Shutdown undoes exactly the subscriptions that
    /// Initialize made.
    /// </summary>
    public bool AcquireGyroscopeData { get; init; } = true;

    public bool AcquireEarthFieldData { get; init; } = true;

    public bool AcquireAccelerometerData { get; init; }

    /// <summary>The degrees turned in one sample period, without the gyroscope's bias.</summary>
    public Vector3 GyroEulerDt { get; private set; }

    public Vector3 Acceleration { get; private set; }

    public Vector3 EarthField { get; private set; }

    /// <summary>Whether the earth's field is within a tenth of its first value on every axis.</summary>
    public bool NonDisturbedEarthField { get; private set; }

    /// <summary>Whether the board has lain still for a second, in which the gyroscope's bias was learnt.</summary>
    public bool IsGyroInitialized { get; private set; }

    /// <summary>Eases an object towards the board's heading, counted from where it pointed when it connected.</summary>
    public void RotateUsingEarthField(Quaternion initialRotation, Transform targetTransform)
    {
        // Each call closes a fifth of the remaining angle: 90 degrees off becomes 72, then 57.6.
        // The speed therefore depends on how often this is called.
        if (_isInitialized)
            targetTransform.Rotation = Rotations.Slerp(targetTransform.Rotation, initialRotation * _T0 * _Tb, EarthFieldFollowing);
    }

    /// <summary>Turns an object about its own vertical by the latest sample.</summary>
    public void RotateUsingGyroscope(Transform targetTransform) => targetTransform.RotateLocal(Vector3.UnitY, GyroEulerDt.Y);

    protected override void Initialize()
    {
        if (AcquireGyroscopeData)
        {
            Board.Gyroscope.OnCalibratedData += HandleGyroscopeCalibratedData;
            Link.Subscribe(GyroscopeDataBlock.BlockId, InertialDataBlock.CalibratedReport);
        }

        if (AcquireAccelerometerData)
        {
            Board.Accelerometer.OnCalibratedData += HandleAccelerometerCalibratedData;
            Link.Subscribe(AccelerometerDataBlock.BlockId, InertialDataBlock.CalibratedReport);
        }

        if (AcquireEarthFieldData)
        {
            Board.Magnetometer.OnEarthField += HandleEarthField;
            Link.Subscribe(MagnetometerDataBlock.BlockId, MagnetometerDataBlock.EarthFieldReport);
        }

        _gyroValues.Clear();
        (_gyroWindowTimer, _initialEarthField) = (0, Vector3.Zero);
        (NonDisturbedEarthField, IsGyroInitialized, _isInitialized) = (true, false, false);
    }

    protected override void Shutdown()
    {
        if (AcquireGyroscopeData)
        {
            Board.Gyroscope.OnCalibratedData -= HandleGyroscopeCalibratedData;
            Link.Unsubscribe(GyroscopeDataBlock.BlockId, InertialDataBlock.CalibratedReport);
        }

        if (AcquireAccelerometerData)
        {
            Board.Accelerometer.OnCalibratedData -= HandleAccelerometerCalibratedData;
            Link.Unsubscribe(AccelerometerDataBlock.BlockId, InertialDataBlock.CalibratedReport);
        }

        if (AcquireEarthFieldData)
        {
            Board.Magnetometer.OnEarthField -= HandleEarthField;
            Link.Unsubscribe(MagnetometerDataBlock.BlockId, MagnetometerDataBlock.EarthFieldReport);
        }
    }

    protected override void OnUpdate()
    {
        if (_initialEarthField != Vector3.Zero)
        {
            // The cross product with the vertical drops the field's own vertical part: (3, -4, 0)
            // gives (0, 0, 3). Only the heading is left.
            var attitude = Rotations.Look(Vector3.Cross(EarthField, Vector3.UnitY), Vector3.UnitY);
            if (!_isInitialized)
                (_T0, _isInitialized) = (attitude, true);
            _Tb = Quaternion.Inverse(attitude);
        }

        _gyroWindowTimer += Time.Delta;
    }

    private void HandleEarthField(float[] v) => HandOver(TakeEarthField, new Vector3(-v[0], v[2], -v[1]));

    private void HandleAccelerometerCalibratedData(byte id, byte status, float[] v)
    {
        if (status == SampleIsValid)
            HandOver(acceleration => Acceleration = acceleration, new Vector3(v[1], v[2], -v[0]));
    }

    private void HandleGyroscopeCalibratedData(byte id, byte status, float[] v)
    {
        // A sample with another status is dropped, and GyroEulerDt keeps its last value.
        if (status == SampleIsValid)
            HandOver(TakeTurnRate, new Vector3(v[1], -v[2], -v[0]));
    }

    private void TakeEarthField(Vector3 earthField)
    {
        EarthField = earthField;
        // The reference follows the samples until OnUpdate has taken _T0 from one, then stays
        // fixed until the next Initialize.
        if (!_isInitialized)
            _initialEarthField = earthField;
        // Compared axis by axis: a first value of -30 tolerates a change of less than 3 on that
        // axis.
        NonDisturbedEarthField =
            Vector3.LessThanAll(Vector3.Abs(earthField - _initialEarthField), Vector3.Abs(_initialEarthField) * DisturbanceShare);
    }

    private void TakeTurnRate(Vector3 rate)
    {
        if (_gyroWindowTimer < BiasWindowSeconds)
        {
            _gyroValues.Add(rate);
        }
        else
        {
            // The first sample after the window closes judges it and is not part of it. A window
            // with too much movement leaves the earlier bias in place, while later still windows
            // keep refreshing it.
            if (_gyroValues.Variance() <= StillVariance)
                (_gyroBias, IsGyroInitialized) = (_gyroValues.Mean(), true);
            _gyroValues.Clear();
            _gyroWindowTimer = 0;
        }

        GyroEulerDt = (rate - _gyroBias) * IMU_T;
    }
}
