namespace PlandeckAPI.DataBlocks;

/// <summary>The board's self-tests.</summary>
public sealed class DiagnosticDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 7;
    public const byte TargetCommand = 0;
    public const byte ResultReport = 1;
    public const byte PinStateReport = 3;
    public const byte BusTransmitReport = 5;

    public const byte AllBlocks = 255;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 1, [1] = 4, [2] = 4, [3] = 3, [4] = 15, [5] = 23 };

    /// <summary>Block id, component id, state and data.</summary>
    public event Action<byte, byte, byte, byte>? OnDiagnostic;

    public event Action<byte, ushort>? OnPinState;
    public event Action<byte, byte, byte, byte[]>? OnBusTransmit;

    /// <summary>Selects the block that the next request for results tests.</summary>
    public void Diagnostic_c(byte targetBlockId, byte bitField = _defaultBitField) => Send(bitField, TargetCommand, [targetBlockId]);

    public override void Parse(Frame frame)
    {
        foreach (var entry in EntriesOf(frame))
        {
            switch (frame.SubId)
            {
                case ResultReport:
                    OnDiagnostic?.Invoke(entry[0], entry[1], entry[2], entry[3]);
                    break;
                case PinStateReport:
                    OnPinState?.Invoke(entry[0], entry.U16(1));
                    break;
                case BusTransmitReport:
                    OnBusTransmit?.Invoke(entry[0], entry[1], entry[2], entry.Bytes(3, 20));
                    break;
            }
        }
    }
}
