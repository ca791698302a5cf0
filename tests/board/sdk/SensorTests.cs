/*
 * Drives the board's sensor components against a virtual board and compares what they report with
 * the pose, wand position or fault that was set. The test framework builds a new instance for each
 * test, so each has its own Rig, disposed afterwards. A test sets state on the rig's board or
 * controls, steps the engine by frames or seconds, and then reads the components. The last test
 * calls the variance helper directly and needs no stepping.
 */
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Utility;
using static Nuvik.Framework.Components.NuvikOrientation;

namespace Falvin.Board.Tests;

public sealed class SensorTests : IDisposable
{
    private readonly Rig rig = new();

    private VirtualMotion Motion => rig.Board.Motion;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_gyroscope_and_the_compass_both_follow_the_board_once_the_bias_is_learnt()
    {
        var (imu, byGyro, byCompass) = (new InertialMeasurementUnit(), new SceneObject().Transform, new SceneObject().Transform);
        // The unit has not been added to the rig yet, so it has no readings, and the call must
        // leave the transform at identity.
        imu.RotateUsingEarthField(Quaternion.Identity, byCompass);
        Assert.Equal(Quaternion.Identity, byCompass.Rotation);

        rig.Add(imu);
        Assert.False(imu.IsGyroInitialized);
        // The board lies still for this time so that the gyroscope's bias can be learnt. Turning
        // it earlier would mix the turn into the bias.
        rig.Engine.StepSeconds(1.1);
        Assert.True(imu.IsGyroInitialized && imu.NonDisturbedEarthField);
        Assert.Equal(0, imu.GyroEulerDt.Length(), 1e-4);

        Motion.Heading = 60;
        for (var frame = 0; frame < 100; frame++)
        {
            rig.Engine.Step();
            imu.RotateUsingGyroscope(byGyro);
            imu.RotateUsingEarthField(Quaternion.Identity, byCompass);
        }

        Assert.Equal(60, byGyro.EulerAngles.Y, 0.5);
        Assert.Equal(60, byCompass.EulerAngles.Y, 0.5);
        Assert.False(imu.NonDisturbedEarthField);
    }

    /// <summary>
    /// At 45 degrees two axes share gravity equally, hence expected directions such as (-1, 1, 0).
    /// The test compares the angle between vectors, so their lengths don't matter.
    /// </summary>
    [Theory]
    [InlineData(0, -45, -1, 0, Orientation.Portrait, DepthAxis.MINUS_Z)]
    [InlineData(0, 45, 1, 0, Orientation.Reverse_portrait, DepthAxis.Z)]
    [InlineData(45, 0, 0, -1, Orientation.Landscape, DepthAxis.MINUS_X)]
    [InlineData(-45, 0, 0, 1, Orientation.Reverse_landscape, DepthAxis.X)]
    public void Tilting_moves_gravity_and_past_the_detection_angle_the_orientation(
        float tilt, float roll, float x, float z, Orientation expected, DepthAxis axis)
    {
        var (imu, orientation) = (rig.Add(new InertialMeasurementUnit { AcquireAccelerometerData = true }), new NuvikOrientation());
        List<object> heard = [];
        orientation.OnOrientationChange += value => heard.Add(value);
        orientation.OnDepthAxisChange += value => heard.Add(value);
        // A 45 degree lean can't pass a detection angle of 300, so the first second yields just
        // the two Unknown events. Lowering the angle to 40 lets the same lean through on the next
        // step, and heard[2..] skips the Unknown pair.
        rig.Add(orientation).ChangeDetectionAngle(300);

        (Motion.Tilt, Motion.Roll) = (tilt, roll);
        rig.Engine.StepSeconds(1);
        Assert.Equal(0, Maths.Angle(new Vector3(x, 1, z), imu.Acceleration), 0.1);
        Assert.Equal([Orientation.Unknown, DepthAxis.Unknown], heard);

        orientation.ChangeDetectionAngle(40);
        rig.Engine.Step();
        Assert.Equal([expected, axis], heard[2..]);
    }

    [Fact]
    public void The_field_and_the_disturbance_are_strongest_under_the_wand()
    {
        rig.Controls.Aim = (_, _) => new Vector3(-10.6f, 5, 3.5f);
        var sensors = new MagnetometerManager { dataType = MagnetometerManager.DataType.COMPENSATED };
        var grid = new BrumelInterpolation(sensors, 30, 3);
        // The grid has had no field vectors yet, and reading it must give zero rather than fail.
        Assert.Equal(Vector3.Zero, grid.GetField(0, 0));
        rig.Board.Sensors.HasFault = true;
        rig.Add(sensors);
        var map = rig.Add(new PerturbationIndicator { AcquireDisturbanceMap = true }).BrumelMap;
        rig.Controller.UnitRequest(32, 1);
        rig.Engine.Step();
        grid.UpdateFieldVectors();

        var all = sensors.Magnetometers;
        Assert.Equal((32, 17), (all.Count, all.MaxBy(sensor => sensor.MagneticField.Length())!.ID));
        Assert.Equal(MagnetometerStatus.UNAVAILABLE, all[VirtualMagnetometers.FaultySensor].Status);
        Assert.True(map[17] > 10 * map[7]);
        Assert.True(grid.GetField(-10.6f, 3.5f).Length() > 20 * grid.GetField(10, -5).Length());

        // The last cell lies right on the last sensor, and stands for everything beyond it.
        Assert.Equal(0, Vector3.Distance(new Vector3(14.85f, 0, 10.5f), all[31].Position), 1e-3);
        // The expected values put the grid's field at a tenth of the sensor's reading, hence the
        // division.
        Assert.Equal(0, Vector3.Distance(all[31].MagneticField / 10, grid.GetField(20, 20)), 1e-3);
        // With 30 cells numbered 0 to 29 the middle falls at 14.5, between four cells, so
        // interpolation there must equal their plain mean.
        var corners = new[] { (14, 14), (15, 14), (14, 15), (15, 15) }.Select(cell => grid.GetFieldVectorAt(cell.Item1, cell.Item2).value);
        Assert.Equal(0, Vector3.Distance(corners.Aggregate(Vector3.Add) / 4, grid.GetField(0, 0)), 1e-3);
    }

    [Fact]
    public void Self_tests_cover_what_was_asked_for_and_find_the_broken_sensor()
    {
        var diagnostics = rig.Add(new DiagnosticManager());
        List<DiagnosticDTO> results = [];
        diagnostics.OnNewDiagnosticReceived += results.Add;
        rig.Board.Sensors.HasFault = true;

        diagnostics.RequestIMUDiagnostic();
        diagnostics.RequestRFIDDiagnostic();
        rig.Engine.Step();

        // The first 32 results come before the accelerometer's, so the slice starts after them. It
        // also proves that nothing follows the RFID result.
        Assert.Equal(
            [ComponentTypes.Accelerometer, ComponentTypes.Gyrometer, ComponentTypes.RFID], results[32..].Select(r => r.componentType));
        Assert.Equal(new DiagnosticDTO(ComponentTypes.Magnetometer, 5, 1, 4), Assert.Single(results, result => result.state != 0));
    }

    [Fact]
    public void A_flick_swings_from_far_back_to_well_forward_within_three_frames()
    {
        var tracker = rig.Add(new MagnetTracker());
        rig.Controls.HandlingKeysEnabled = true;
        Input.Queue.Press(Key.G);
        List<float> pitches = [];
        // The step runs after the body, so the first pitch is taken before the key has had a frame
        // to act.
        for (var frame = 0; frame < 90; frame++, rig.Engine.Step())
            pitches.Add(tracker.Pitch);

        // Zip pairs frame n with frame n + 3, so one pair that falls from above 55 to below 49 is
        // enough.
        Assert.Contains(pitches.Zip(pitches.Skip(3)), swing => swing is ( > 55, < 49));
        Assert.Equal(0, pitches[^1]);
    }

    [Fact]
    public void The_variance_of_a_later_range_has_a_smaller_divisor()
    {
        Assert.Equal(2 / 3f, new List<float> { 1, 2, 3 }.Variance());
        // The values at indices 1 to 3 are 2, 3 and 4, with mean 3 and squared deviations adding
        // up to 2. The result 1 therefore means a divisor of 2, where the whole list above divides
        // the same sum by 3.
        Assert.Equal(1, new List<float> { 1, 2, 3, 4 }.Variance(3, 1, 4));
    }
}
