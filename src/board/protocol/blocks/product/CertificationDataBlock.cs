namespace PlandeckAPI.DataBlocks;

/// <summary>Bus and radio readings taken when a board is certified.</summary>
public sealed class CertificationDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 253;
    public const byte FamilyBusReport = 1;
    public const byte BLEDebugReport = 3;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 0, [1] = 2, [2] = 0, [3] = 4 };

    public event Action<byte, byte>? OnFamilyBus;
    public event Action<byte, byte, byte, byte>? OnBLEDebug;

    public override void Parse(Frame frame)
    {
        foreach (var entry in EntriesOf(frame))
        {
            switch (frame.SubId)
            {
                case FamilyBusReport:
                    OnFamilyBus?.Invoke(entry[0], entry[1]);
                    break;
                case BLEDebugReport:
                    OnBLEDebug?.Invoke(entry[0], entry[1], entry[2], entry[3]);
                    break;
            }
        }
    }
}
