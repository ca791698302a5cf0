/*
 * Adds one report of its own, sub id 9, to the ones InertialDataBlock decodes; everything else
 * goes on to the base Parse.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The board's accelerometer.</summary>
public sealed class AccelerometerDataBlock(Device device) : InertialDataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 33;
    public const byte OffsetReport = 9;

    /// <summary>
    /// Entry size in bytes by sub id: 14 is a sensor id, a status and three four-byte floats (1 + 1
    /// + 12).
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
        [9] = 14,
        [10] = 0,
        [11] = 37,
    };

    public event Action<byte, byte, float[]>? OnOffset;

    public override void Parse(Frame frame)
    {
        if (frame.SubId == OffsetReport && EntriesOf(frame) is [var entry, ..])
            OnOffset?.Invoke(entry[0], entry[1], entry.Floats(2, 3));
        else
            base.Parse(frame);
    }
}
