namespace PlandeckAPI.DataBlocks;

/// <summary>The board's last error and its error log.</summary>
public sealed class ErrorDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 6;
    public const byte LastErrorReport = 1;
    public const byte LogReport = 3;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 1, [1] = 8, [2] = 2, [3] = 7 };

    public event Action<DateTime, byte, ushort, byte>? OnLastError;
    public event Action<DateTime, byte, ushort>? OnLog;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case LastErrorReport when entries is [var entry, ..]:
                if (entry.Date(0) is { } happened)
                    OnLastError?.Invoke(happened, entry[4], entry.U16(5), entry[7]);
                break;
            case LogReport:
                foreach (var entry in entries)
                    if (entry.Date(0) is { } logged)
                        OnLog?.Invoke(logged, entry[4], entry.U16(5));
                break;
        }
    }
}
