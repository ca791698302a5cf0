/*
 * Turns the shared sensor reports into events. Parse takes the first entry of the frame, picks the
 * event by sub id and reads the fields at fixed offsets, which must agree with the sizes the
 * subclass passes in. A subclass with a report of its own handles that first and calls this Parse
 * for the rest.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The reports that the accelerometer and the gyroscope have in common.</summary>
public abstract class InertialDataBlock(Device device, byte blockId, Dictionary<byte, byte> sizes) : DataBlock(device, blockId, sizes)
{
    public const byte PositionReport = 1;
    public const byte RawReport = 3;
    public const byte CalibratedReport = 5;
    public const byte CompensatedReport = 7;
    public const byte SensitivityReport = 11;

    public event Action<byte, float[]>? OnPosition;

    /// <summary>Sensor id, status and measurement.</summary>
    public event Action<byte, byte, float[]>? OnRawData;

    public event Action<byte, byte, float[]>? OnCalibratedData;
    public event Action<byte, byte, float[]>? OnCompensatedData;
    public event Action<byte, float[,]>? OnSensitivity;

    public override void Parse(Frame frame)
    {
        // The pattern fails when there are no entries, as with a payload shorter than it
        // announces, so no event is raised from missing bytes.
        if (EntriesOf(frame) is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case PositionReport:
                OnPosition?.Invoke(entry[0], entry.Floats(1, 3));
                break;
            case RawReport:
                OnRawData?.Invoke(entry[0], entry[1], entry.Floats(2, 3));
                break;
            case CalibratedReport:
                OnCalibratedData?.Invoke(entry[0], entry[1], entry.Floats(2, 3));
                break;
            case CompensatedReport:
                OnCompensatedData?.Invoke(entry[0], entry[1], entry.Floats(2, 3));
                break;
            case SensitivityReport:
                // The matrix takes 36 bytes behind the id, which makes the 37 in the size tables.
                OnSensitivity?.Invoke(entry[0], entry.Matrix(1));
                break;
        }
    }
}
