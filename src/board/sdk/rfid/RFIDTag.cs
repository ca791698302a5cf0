using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Core;

public enum RFIDTagStatus : byte { OUT, IN }

/// <summary>A tag that the board has seen: its vendor, product and unique id.</summary>
public sealed class RFIDTag(uint vid, uint pid, ulong uid, RFIDTagStatus status)
{
    private static readonly TimeSpan PresenceTimeout = TimeSpan.FromMilliseconds(1500);
    private static readonly DateTime ClockStart = DateTime.Now - TimeSpan.FromSeconds(Time.Clock.Now);

    /// <summary>Local time as the engine's clock tells it, which setting the system's clock does not disturb.</summary>
    public static DateTime Now => ClockStart + TimeSpan.FromSeconds(Time.Clock.Now);

    public uint VID { get; } = vid;

    public uint PID { get; } = pid;

    public ulong UID { get; } = uid;

    public RFIDTagStatus Status { get; set; } = status;

    /// <summary>When the tag was last identified periodically; the default value means never.</summary>
    public DateTime LastIdTime { get; set; }

    /// <summary>Null until <c>RFIDReader.GetObjectAttributes</c> has read them.</summary>
    public List<RFIDDataBlock.ObjectAttribute>? ObjectAttributes { get; private set; }

    /// <summary>Whether the tag lies on the board. Asking updates the status of a tag that is identified periodically.</summary>
    public bool IsPresent
    {
        get
        {
            if (LastIdTime != default)
                Status = Now - LastIdTime <= PresenceTimeout ? RFIDTagStatus.IN : RFIDTagStatus.OUT;
            return Status == RFIDTagStatus.IN;
        }
    }

    public void SetAttributes(RFIDDataBlock.ObjectAttribute[] attributes) => ObjectAttributes = [.. attributes];

    public override string ToString() => $"VID=[{VID:X}] PID=[{PID:X}] UID=[{UID:X}]\n";
}
