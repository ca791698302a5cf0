using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>How the board is held, as its accelerometer, gyroscope, compass and orientation detector feel it.</summary>
public sealed class VirtualMotion
{
    private const float SampleRate = 60;
    private const float Gravity = 9.81f;

    /// <summary>Degrees per second at which a hand turns the board to where it is told.</summary>
    private const float TurnSpeed = 90;

    // Microteslas, and non-zero on every axis, as the disturbance test needs.
    private static readonly Vector3 EarthFieldInRoom = new(18, -41, 12);

    // What the gyroscope reads while the board is still, for the host to learn.
    private static readonly Vector3 GyroBias = new(0.4f, -0.7f, 0.2f);

    // The sensors' view of each way of holding the board: its orientation and depth axis.
    private static readonly (byte, byte) Portrait = (0, 0), Landscape = (1, 1), ReversePortrait = (2, 2), ReverseLandscape = (3, 3);

    private readonly Report orientation;
    private Vector3 angles, turnRate;
    private (byte Orientation, byte DepthAxis)? detected;
    private float threshold = 30;

    internal VirtualMotion(BoardBus bus)
    {
        OfferSensor(bus, AccelerometerDataBlock.BlockId, () => ToSensorAxes(Up) * Gravity);
        OfferSensor(bus, GyroscopeDataBlock.BlockId, () => ToSensorAxes(turnRate with { Y = -turnRate.Y }) + GyroBias);
        bus.Offer(AccelerometerDataBlock.BlockId, AccelerometerDataBlock.OffsetReport, report => report.Bytes(0, 0).Vector(Vector3.Zero));
        bus.Offer(MagnetometerDataBlock.BlockId, MagnetometerDataBlock.EarthFieldReport,
            report => report.Float(-EarthField.X).Float(-EarthField.Z).Float(EarthField.Y), SampleRate);

        orientation = bus.Offer(IMUDataBlock.BlockId, IMUDataBlock.OrientationReport,
            report => report.Bool(detected.HasValue).Bytes(detected?.Orientation ?? 0, detected?.DepthAxis ?? 0));
        orientation.Subscribed += () => orientation.Send();
        bus.OnCommand(IMUDataBlock.BlockId, IMUDataBlock.ThresholdCommand, entry => threshold = entry[0]);
    }

    /// <summary>Degrees by which the far edge is lowered.</summary>
    public float Tilt { get; set; }

    /// <summary>Degrees by which the right edge is raised.</summary>
    public float Roll { get; set; }

    /// <summary>Degrees clockwise, seen from above.</summary>
    public float Heading { get; set; }

    /// <summary>How the board lies now, on its way to the three angles.</summary>
    public Quaternion Attitude => Rotations.Euler(angles);

    /// <summary>In the board's own frame, with y up.</summary>
    internal Vector3 EarthField => Quaternion.Conjugate(Attitude).Rotate(EarthFieldInRoom);

    private Vector3 Up => Quaternion.Conjugate(Attitude).Rotate(Vector3.UnitY);

    internal void Step(float seconds)
    {
        if (seconds <= 0)
            return;

        var before = angles;
        angles = Maths.MoveTowards(angles, new Vector3(Tilt, Heading, Roll), TurnSpeed * seconds);
        turnRate = (angles - before) / seconds;

        if (Detect() is var now && now != detected)
        {
            detected = now;
            orientation.Notify();
        }
    }

    private static Vector3 ToSensorAxes(Vector3 value) => new(-value.Z, value.X, value.Y);

    private static void OfferSensor(BoardBus bus, byte block, Func<Vector3> measure)
    {
        bus.Offer(block, InertialDataBlock.PositionReport, report => report.U8(0).Vector(Vector3.Zero));
        bus.Offer(block, InertialDataBlock.SensitivityReport, report => report.U8(0).Identity());
        foreach (var kind in new[] { InertialDataBlock.RawReport, InertialDataBlock.CalibratedReport, InertialDataBlock.CompensatedReport })
            bus.Offer(block, kind, report => report.Bytes(0, 0).Vector(measure()), SampleRate);
    }

    private (byte, byte)? Detect()
    {
        if (Math.Max(Math.Abs(angles.X), Math.Abs(angles.Z)) <= threshold)
            return null;
        if (Math.Abs(angles.Z) > Math.Abs(angles.X))
            return angles.Z < 0 ? Portrait : ReversePortrait;
        return angles.X > 0 ? Landscape : ReverseLandscape;
    }
}
