namespace zel;

/// <summary>What the backend is known to hold of one player. Kept beside the player's record; a missing one knows nothing.</summary>
public sealed class Player_Sync_State
{
    /// <summary>The fingerprint of the save game that the backend last took or gave, or null.</summary>
    public string? save;

    /// <summary>
    /// Set when a damaged save game was put aside: the next one starts afresh, and must be weighed against the backend's first.
    /// </summary>
    public bool save_lost;

    /// <summary>The creations that the backend has listed or taken.</summary>
    public List<string>? gallery;
}
