namespace PlandeckAPI.DataBlocks;

/// <summary>The state ids of the upgrade dialogue, shared by the board and the upgrade server.</summary>
public static class UpgradeState
{
    /// <summary>A handshake in several blocks; the last one asks for the next block.</summary>
    public const byte Challenge = 4;

    /// <summary>A block of firmware, or its acknowledgement.</summary>
    public const byte Data = 5;

    /// <summary>A handshake that asks for the next block.</summary>
    public const byte Ready = 6;

    public const byte Start = 7;

    /// <summary>A handshake carrying a <see cref="StartPlandeckSession"/>.</summary>
    public const byte Session = 8;

    public const byte KeepAlive = 253;
    public const byte ServerError = 254;
    public const byte Complete = 255;
}
