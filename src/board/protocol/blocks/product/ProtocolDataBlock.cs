namespace PlandeckAPI.DataBlocks;

/// <summary>The protocol versions the board speaks.</summary>
public sealed class ProtocolDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 0;
    public const byte VersionReport = 3;
    public const byte SupportedReport = 5;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 3, [1] = 0, [2] = 0, [3] = 6, [4] = 0, [5] = 2 };

    public event Action<byte, byte, uint>? OnProtocolVersion;
    public event Action<byte[], byte[]>? OnProtocolSupported;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case VersionReport when entries is [var entry, ..]:
                OnProtocolVersion?.Invoke(entry[0], entry[1], entry.U32(2));
                break;
            case SupportedReport when entries.IsWhole:
                OnProtocolSupported?.Invoke(entries.Column(0), entries.Column(1));
                break;
        }
    }
}
