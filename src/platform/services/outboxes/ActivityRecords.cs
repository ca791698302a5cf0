namespace zel;

/// <summary>A stretch of play, as queued on the device and as sent.</summary>
public sealed class REST_Play_Session
{
    public string? playertoken;
    public string? startTime;
    public string? endTime;
    public float completionPercentage;
    public ushort numOfCompletedAchievements;
    public ushort numOfTotalAchievements;
}

public sealed class REST_Skills_Event
{
    public string? guid;
}

/// <summary>The play session being timed.</summary>
public struct PlaySessionData
{
    public string? start_utc_date;
    public string? end_utc_date;
    public float completion_percentage;
    public ushort achievements_completed;
    public ushort achievements_total;
}

public enum SubSkill
{
    Attention = 0,
    Motor = 1,
    Planning = 2,
}
