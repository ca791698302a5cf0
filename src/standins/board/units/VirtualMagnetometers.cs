using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The 8 by 4 sensors under the play surface, which feel the wand as a dipole, and the disturbance map made from them.</summary>
public sealed class VirtualMagnetometers
{
    public const int Count = Columns * Rows;

    /// <summary>The sensor that stops answering while <see cref="HasFault"/> is set.</summary>
    public const int FaultySensor = 5;

    private const int Columns = 8, Rows = 4;
    private const float SampleRate = 60, MapRate = 30;
    private const float CentimetresPerReportedUnit = 10;
    private const byte Ok = 0, Unavailable = 1, Saturated = 2;

    // Microteslas and centimetres. The magnet has a size, which keeps the field finite right beside it.
    private const float DipoleStrength = 400_000, MagnetRadius = 3, SaturationField = 4900, DisturbingField = 400;

    private static readonly Vector2 Span = new(29.7f, 21);
    private static readonly Vector3 RawOffset = new(35, -20, 12);

    private readonly VirtualWand wand;

    internal VirtualMagnetometers(BoardBus bus, VirtualWand wand, VirtualMotion motion)
    {
        this.wand = wand;

        const byte block = MagnetometerDataBlock.BlockId;
        bus.Offer(
            block, MagnetometerDataBlock.PositionReport, ForEach((report, i) => Write(report, PlaceOf(i) / CentimetresPerReportedUnit)));
        bus.Offer(block, MagnetometerDataBlock.RawReport, Measurements(() => motion.EarthField + RawOffset), SampleRate);
        bus.Offer(block, MagnetometerDataBlock.CalibratedReport, Measurements(() => motion.EarthField), SampleRate);
        bus.Offer(block, MagnetometerDataBlock.CompensatedReport, Measurements(() => Vector3.Zero), SampleRate);
        bus.Offer(block, MagnetometerDataBlock.OffsetReport, ForEach((report, _) => Write(report, RawOffset)));
        bus.Offer(block, MagnetometerDataBlock.SensitivityReport, ForEach((report, _) => report.Identity()));
        bus.Offer(block, MagnetometerDataBlock.OptionsReport, report => report.U8(0));

        bus.Offer(PerturbationDataBlock.BlockId, PerturbationDataBlock.StateReport, report => report.Bool(HasFault).U8(0), MapRate);
        bus.Offer(
            PerturbationDataBlock.BlockId, PerturbationDataBlock.MapReport, ForEach((report, i) => report.U8(DisturbanceAt(i))), MapRate);
    }

    /// <summary>Breaks one sensor, for the self-tests and the status colours to find.</summary>
    public bool HasFault { get; set; }

    private static Vector3 PlaceOf(int sensor)
    {
        var place = (new Vector2(sensor % Columns / (Columns - 1f), sensor / Columns / (Rows - 1f)) - new Vector2(0.5f)) * Span;
        return new Vector3(place.X, 0, place.Y);
    }

    private static void Write(Payload report, Vector3 yUp) => report.Float(yUp.X).Float(yUp.Z).Float(yUp.Y);

    private static Action<Payload> ForEach(Action<Payload, int> write) => report =>
    {
        for (var sensor = 0; sensor < Count; sensor++)
            write(report.U8(sensor), sensor);
    };

    private Action<Payload> Measurements(Func<Vector3> background) => ForEach((report, sensor) =>
    {
        var field = FieldAt(sensor) + background();
        if (HasFault && sensor == FaultySensor)
            Write(report.U8(Unavailable), Vector3.Zero);
        else if (field.Length() > SaturationField)
            Write(report.U8(Saturated), field.Normalized() * SaturationField);
        else
            Write(report.U8(Ok), field);
    });

    private byte DisturbanceAt(int sensor) => (byte)(Maths.Clamp01(FieldAt(sensor).Length() / DisturbingField) * byte.MaxValue);

    private Vector3 FieldAt(int sensor)
    {
        if (wand.IsLifted)
            return Vector3.Zero;

        var offset = PlaceOf(sensor) - wand.Position;
        var (away, moment) = (offset.Normalized(), wand.Direction);
        var distance = MathF.Sqrt(offset.LengthSquared() + MagnetRadius * MagnetRadius);
        return (3 * Vector3.Dot(moment, away) * away - moment) * (DipoleStrength / (distance * distance * distance));
    }
}
