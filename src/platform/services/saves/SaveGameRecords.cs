namespace zel;

/// <summary>A save game, as stored on the device and as downloaded.</summary>
public struct REST_Save_Game
{
    public string? savetime;

    /// <summary>Base64 of the game's progress text.</summary>
    public string? payload;

    /// <summary>From 0 to 1, despite the name.</summary>
    public float completionPercentage;

    public bool sfxOn;
    public bool musicOn;
}

/// <summary>The body of a save game upload.</summary>
public struct REST_Set_Save_Game
{
    public string? playertoken;
    public string? savetime;
    public string? payload;
    public float completionPercentage;
    public bool sfxOn;
    public bool musicOn;
}

/// <summary>The id and date of a player's latest save game on the backend.</summary>
public struct REST_Save_Date
{
    public string? savegametoken;
    public string? savetime;
    public float completionPercentage;
}
