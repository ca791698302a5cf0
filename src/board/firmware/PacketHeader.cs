namespace PlandeckAPI;

/// <summary>The 18 bytes before the data of each message to or from the upgrade server. The host's mode and info are always 0.</summary>
public readonly record struct PacketHeader(byte mode, byte stateId, ulong info, ulong totalSize)
{
    public static PacketHeader Decode(byte[] bytes)
    {
        var entry = new Entry(bytes);
        return new PacketHeader(entry[0], entry[1], entry.U64(2), entry.U64(10));
    }

    public byte[] Encode() => [mode, stateId, .. Wire.U64(info), .. Wire.U64(totalSize)];
}
