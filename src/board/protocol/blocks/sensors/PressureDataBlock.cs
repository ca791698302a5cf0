/*
 * Raises one event for the sensors' info, read from the first entry, and one for their data,
 * gathered as one byte per entry.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The board's pressure sensors.</summary>
public sealed class PressureDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 36;
    public const byte InfoReport = 1;
    public const byte DataReport = 3;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 0, [1] = 4, [2] = 8, [3] = 1 };

    public event Action<ushort, ushort>? OnInfo;
    public event Action<byte[]>? OnData;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case InfoReport when entries is [var entry, ..]:
                // Two little-endian 16-bit numbers fill the 4-byte entry: the bytes 16, 0, 2, 0
                // give 16 and 2.
                OnInfo?.Invoke(entry.U16(0), entry.U16(2));
                break;
            case DataReport when entries.IsWhole:
                OnData?.Invoke(entries.Column(0));
                break;
        }
    }
}
