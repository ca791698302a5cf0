/*
 * Decodes reports that carry one entry per sensor. Parse collects a field of all entries into one
 * list, so a listener gets a whole report in one event and matches status and field by index. The
 * earth's field is read from the first entry alone, and options raise one event per entry.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The array of magnetometers under the play surface, and the earth's field.</summary>
public sealed class MagnetometerDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 32;
    public const byte PositionReport = 1;
    public const byte RawReport = 3;
    public const byte CalibratedReport = 5;
    public const byte CompensatedReport = 7;
    public const byte OffsetReport = 9;
    public const byte SensitivityReport = 11;
    public const byte OptionsReport = 13;
    public const byte EarthFieldReport = 15;

    /// <summary>
    /// Entry sizes by sub id must fit the offsets Parse reads: a raw entry is 14 bytes, with the
    /// status at 1 and the floats at 2 to 13, while an offset entry is 13, with its floats from 1.
    /// </summary>
    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 13,
        [2] = 0,
        [3] = 14,
        [4] = 0,
        [5] = 14,
        [6] = 0,
        [7] = 14,
        [8] = 0,
        [9] = 13,
        [10] = 0,
        [11] = 37,
        [12] = 0,
        [13] = 1,
        [14] = 0,
        [15] = 12,
    };

    public event Action<List<float[]>>? OnPosition;

    /// <summary>Each sensor's status and field.</summary>
    public event Action<byte[], List<float[]>>? OnRawData;

    public event Action<byte[], List<float[]>>? OnCalibratedData;
    public event Action<byte[], List<float[]>>? OnCompensatedData;
    public event Action<List<float[]>>? OnOffset;
    public event Action<List<float[,]>>? OnSensitivity;
    public event Action<byte>? OnMagnetoOptions;
    public event Action<float[]>? OnEarthField;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            // Needs at least one entry; its 12 bytes are the three floats, with no leading byte to
            // skip.
            case EarthFieldReport when entries is [var entry, ..]:
                OnEarthField?.Invoke(entry.Floats(0, 3));
                break;
            case OptionsReport:
                // No guard is needed, since an incomplete payload counts as zero entries and the
                // loop then does nothing.
                foreach (var entry in entries)
                    OnMagnetoOptions?.Invoke(entry[0]);
                break;
            // IsWhole keeps a truncated payload from being reported as an empty list. A repetition
            // of 0 still counts as whole and raises the event with an empty list.
            case PositionReport when entries.IsWhole:
                OnPosition?.Invoke(entries.Vectors(1));
                break;
            case RawReport when entries.IsWhole:
                OnRawData?.Invoke(entries.Column(1), entries.Vectors(2));
                break;
            case CalibratedReport when entries.IsWhole:
                OnCalibratedData?.Invoke(entries.Column(1), entries.Vectors(2));
                break;
            case CompensatedReport when entries.IsWhole:
                OnCompensatedData?.Invoke(entries.Column(1), entries.Vectors(2));
                break;
            case OffsetReport when entries.IsWhole:
                OnOffset?.Invoke(entries.Vectors(1));
                break;
            case SensitivityReport when entries.IsWhole:
                OnSensitivity?.Invoke(entries.Select(entry => entry.Matrix(1)));
                break;
        }
    }
}
