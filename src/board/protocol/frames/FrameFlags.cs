namespace PlandeckAPI;

/// <summary>The bits of a frame's first byte.</summary>
public static class FrameFlags
{
    public const byte Error = 0x01;
    public const byte Payload = 0x02;
    public const byte Crc = 0x04;
    public const byte PacketNumber = 0x08;
    public const byte Upgrade = 0x10;
    public const byte Acknowledgement = 0x20;
    public const byte Repetition = 0x40;

    /// <summary>The flags of an ordinary command or report.</summary>
    public const byte Default = Payload | Crc;
}
