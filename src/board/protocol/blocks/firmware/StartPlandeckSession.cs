namespace PlandeckAPI.DataBlocks;

/// <summary>What the board says about itself when an upgrade starts.</summary>
public sealed class StartPlandeckSession
{
    public const int Size = 27;

    public StartPlandeckSession(byte[] data)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(data.Length, Size, nameof(data));

        var entry = new Entry(data);
        SerialNumber = entry.U64(0);
        FirmwareVersion = entry.Version(8);
        HardwareVersion = entry.Version(16);
        UpgradeVersion = entry.U16(24);
        ActiveSlot = entry[26];
    }

    public ulong SerialNumber { get; }
    public string FirmwareVersion { get; }
    public string HardwareVersion { get; }
    public ushort UpgradeVersion { get; }

    /// <summary>The firmware slot the board runs from, which chooses the slot file.</summary>
    public byte ActiveSlot { get; }
}
