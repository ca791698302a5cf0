namespace PlandeckAPI.DataBlocks;

/// <summary>The board's radio link and address.</summary>
public sealed class BluetoothDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 16;
    public const byte DirectLinkReport = 1;
    public const byte PowerReport = 3;
    public const byte MacAddressReport = 5;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 1, [1] = 1, [2] = 0, [3] = 1, [4] = 0, [5] = 6 };

    public event Action<byte>? OnBLEDirectLink;
    public event Action<byte>? OnBLEPower;

    /// <summary>The six bytes of the address, lowest first.</summary>
    public event Action<byte[]>? OnBLEMacAddr;

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case MacAddressReport when entries is [var entry, ..]:
                OnBLEMacAddr?.Invoke(entry.Bytes(0, 6));
                break;
            case DirectLinkReport:
                foreach (var entry in entries)
                    OnBLEDirectLink?.Invoke(entry[0]);
                break;
            case PowerReport:
                foreach (var entry in entries)
                    OnBLEPower?.Invoke(entry[0]);
                break;
        }
    }
}
