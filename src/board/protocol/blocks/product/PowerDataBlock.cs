namespace PlandeckAPI.DataBlocks;

/// <summary>The battery, and the commands that shut the board down or reboot it.</summary>
public sealed class PowerDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 2;
    public const byte BatteryInfoReport = 1;
    public const byte StateOfChargeReport = 3;
    public const byte BatteryStatusReport = 5;
    public const byte PowerCommand = 7;

    public const byte ShutdownAction = 0;
    public const byte RebootAction = 1;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 3,
        [2] = 0,
        [3] = 4,
        [4] = 0,
        [5] = 9,
        [6] = 0,
        [7] = 1,
    };

    public event Action<byte, ushort>? OnBatteryInfo;

    /// <summary>The level in percent, the remaining lifetime, and whether the charger is plugged in.</summary>
    public event Action<byte, ushort, bool>? OnBatteryStateOfCharge;

    public event Action<bool, float, float>? OnBatteryStatus;

    public void SendPowerCommand(byte action, byte bitField = _defaultBitField) => Send(bitField, PowerCommand, [action]);

    public override void Parse(Frame frame)
    {
        if (EntriesOf(frame) is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case BatteryInfoReport:
                OnBatteryInfo?.Invoke(entry[0], entry.U16(1));
                break;
            case StateOfChargeReport:
                OnBatteryStateOfCharge?.Invoke(entry[0], entry.U16(1), entry.Bool(3));
                break;
            case BatteryStatusReport:
                OnBatteryStatus?.Invoke(entry.Bool(0), entry.Float(1), entry.Float(5));
                break;
        }
    }
}
