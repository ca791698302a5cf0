namespace PlandeckAPI.DataBlocks;

/// <summary>The upgrade dialogue: the host sends firmware in blocks, and the board answers with handshakes and acknowledgements.</summary>
public sealed class FirmwareDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 252;
    public const byte UpgradeReport = 1;
    public const byte StatusReport = 3;
    public const byte FlashLockReport = 5;
    public const byte ProcessAckReport = 7;

    /// <summary>The flags of every upgrade block the host sends.</summary>
    public const byte UpgradeFlags = FrameFlags.Default | FrameFlags.Upgrade;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 1,
        [1] = 54,
        [2] = 0,
        [3] = 60,
        [4] = 0,
        [5] = 1,
        [6] = 0,
        [7] = 4,
    };

    public delegate void BlockHandler(byte state_id, ushort block_index, ushort total_blocks, byte effective_size, byte[] block_data);

    public event BlockHandler? OnBlockACK;
    public event BlockHandler? OnBlockHandshake;
    public event Action<byte, byte, ulong, ulong, ulong, ulong, ulong, ulong, ushort, ulong>? OnUpgradeStatus;

    /// <summary>The <see cref="UpgradeState"/>, the index of the last block received, and a status.</summary>
    public event Action<byte, ushort, byte>? OnUpgradeProcessACK;

    public event Action<bool>? OnUpgradeFlashLockState;

    /// <summary>Sends one upgrade block, zero-filled after its effective size.</summary>
    public void Upgrade(
        byte stateId, ushort block_index, ushort total_blocks, byte effective_size, byte[] block_data, byte bitField = UpgradeFlags) =>
        Send(bitField, UpgradeReport, new UpgradeBlock(stateId, block_index, total_blocks, effective_size, block_data).Encode());

    public void StartUpgrade() => Upgrade(UpgradeState.Start, 0, 1, 0, new byte[UpgradeBlock.DataSize]);

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        switch (frame.SubId)
        {
            case UpgradeReport when entries is [var entry, ..]:
                var listeners = frame.MaskBitField(FrameFlags.Acknowledgement) ? OnBlockACK : OnBlockHandshake;
                if (listeners is not null && UpgradeBlock.Decode(entry.Bytes(0, UpgradeBlock.WireSize)) is { } block)
                    listeners(block.stateId, block.index, block.totalBlocks, block.effectiveSize, block.data[..block.effectiveSize]);
                break;
            case FlashLockReport when entries is [var entry, ..]:
                OnUpgradeFlashLockState?.Invoke(entry[0] == 1);
                break;
            case ProcessAckReport when entries is [var entry, ..]:
                OnUpgradeProcessACK?.Invoke(entry[0], entry.U16(1), entry[3]);
                break;
            case StatusReport:
                foreach (var entry in entries)
                    OnUpgradeStatus?.Invoke(
                        entry[0], entry[1], entry.U64(2), entry.U64(10), entry.U64(18), entry.U64(26), entry.U64(34), entry.U64(42),
                        entry.U16(50), entry.U64(52));
                break;
        }
    }
}
