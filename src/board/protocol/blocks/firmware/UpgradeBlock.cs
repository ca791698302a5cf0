namespace PlandeckAPI.DataBlocks;

/// <summary>One block of the upgrade dialogue. Only the first <paramref name="effectiveSize"/> of its 48 bytes mean anything.</summary>
public readonly record struct UpgradeBlock(byte stateId, ushort index, ushort totalBlocks, byte effectiveSize, byte[] data)
{
    public const int DataSize = 48;
    public const int WireSize = HeaderSize + DataSize;

    private const int HeaderSize = 6;

    /// <summary>Reads a block's wire bytes; null when it claims more data than a block holds.</summary>
    public static UpgradeBlock? Decode(byte[] bytes)
    {
        var entry = new Entry(bytes);
        return entry[5] > DataSize ? null : new UpgradeBlock(entry[0], entry.U16(1), entry.U16(3), entry[5], bytes[HeaderSize..WireSize]);
    }

    /// <summary>Cuts data into numbered blocks; the last is filled up with zeros.</summary>
    public static List<UpgradeBlock> Split(byte stateId, byte[] data)
    {
        var total = checked((ushort)((data.Length + DataSize - 1) / DataSize));
        return
        [
            .. data.Chunk(DataSize).Select((part, index) =>
                new UpgradeBlock(stateId, (ushort)index, total, (byte)part.Length, [.. part, .. new byte[DataSize - part.Length]])),
        ];
    }

    public byte[] Encode() =>
    [
        stateId, .. Wire.U16(index), .. Wire.U16(totalBlocks), effectiveSize,
        .. data.AsSpan(0, effectiveSize), .. new byte[DataSize - effectiveSize],
    ];
}
