using PlandeckAPI.DataBlocks;

namespace PlandeckAPI;

/// <summary>One message to or from the upgrade server, and how far it has been relayed to the board.</summary>
public sealed class Packet(PacketHeader h, byte[] data, int actualLength)
{
    public const int HeaderSize = 18;
    public const int UpgradePayloadSize = UpgradeBlock.DataSize;

    /// <summary>The most that can be relayed, since the board counts blocks in 16 bits.</summary>
    public const int MaxDataSize = ushort.MaxValue * UpgradePayloadSize;

    private List<UpgradeBlock> _upgradeBlocks = [];
    private int _dataIndex = actualLength;

    /// <summary>A complete packet to send.</summary>
    public Packet(byte stateId, byte[] data)
        : this(new PacketHeader(0, stateId, 0, (ulong)data.Length), data, data.Length)
    {
    }

    public PacketHeader Header { get; } = h;

    public byte[] Data { get; } = data;

    public bool IsComplete => (ulong)_dataIndex >= Header.totalSize;

    /// <summary>The bytes on the wire.</summary>
    public byte[] Content => field ??= [.. Header.Encode(), .. Data];

    /// <summary>The data in blocks for the board; none before <see cref="Split"/>.</summary>
    public IReadOnlyList<UpgradeBlock> Blocks => _upgradeBlocks;

    public ushort TotalBlockCount => (ushort)_upgradeBlocks.Count;

    public ushort CurrentBlockIndex { get; set; }

    public byte[] CurrentBlockData => _upgradeBlocks[CurrentBlockIndex].data;

    public byte CurrentBlockEffectiveSize => _upgradeBlocks[CurrentBlockIndex].effectiveSize;

    /// <summary>Takes as many bytes as are still missing, and returns how many that was.</summary>
    public int AppendData(ReadOnlySpan<byte> dataToAppend)
    {
        var taken = Math.Min(dataToAppend.Length, Data.Length - _dataIndex);
        dataToAppend[..taken].CopyTo(Data.AsSpan(_dataIndex));
        _dataIndex += taken;
        return taken;
    }

    public void Split() => _upgradeBlocks = UpgradeBlock.Split(Header.stateId, Data);
}
