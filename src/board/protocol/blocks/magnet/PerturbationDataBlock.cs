namespace PlandeckAPI.DataBlocks;

/// <summary>Magnetic disturbance around the board.</summary>
public sealed class PerturbationDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 65;
    public const byte StateReport = 1;
    public const byte MapReport = 3;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 0, [1] = 2, [2] = 1, [3] = 2 };

    public event Action<byte, byte>? OnState;

    /// <summary>Sensor ids and the disturbance at each.</summary>
    public event Action<byte[], byte[]>? OnMap;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case StateReport when entries is [var entry, ..]:
                OnState?.Invoke(entry[0], entry[1]);
                break;
            case MapReport when entries.IsWhole:
                OnMap?.Invoke(entries.Column(0), entries.Column(1));
                break;
        }
    }
}
