namespace zel;

/// <summary>A player's profile on this device. Only the id, the name and the PIN take part in equality.</summary>
public struct Local_User_Data : IEquatable<Local_User_Data>
{
    /// <summary>The record of nobody.</summary>
    public static readonly Local_User_Data Empty = new() { guid = "", name = "", pin = "", avatar_guid = "" };

    public string guid;
    public string name;

    /// <summary>Empty without a PIN, otherwise its salted hash. <see cref="Nuvik.check_pin"/> tests what a player typed.</summary>
    public string pin;

    public string avatar_guid;
    public bool left_handed;

    public static bool operator ==(Local_User_Data left, Local_User_Data right) => left.Equals(right);

    public static bool operator !=(Local_User_Data left, Local_User_Data right) => !left.Equals(right);

    public readonly bool Equals(Local_User_Data other) => guid == other.guid && name == other.name && pin == other.pin;

    public override readonly bool Equals(object? obj) => obj is Local_User_Data other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(guid, name, pin);
}
