/*
 * Player data as it travels to and from the backend: one record is read from answers, singly or as
 * a list, and the others are written as the JSON bodies of requests.
 */
namespace zel;

/// <summary>A player as the backend holds it.</summary>
public struct REST_User_Data
{
    public string? playertoken;
    public string? avatartoken;
    public string? nickname;
    public string? password;
    public bool isLeftHanded;

    /// <summary>
    /// Leaves out the password, since the list of players is logged through this text.
    /// </summary>
    public override readonly string ToString() =>
        $"playertoken: {playertoken} avatartoken: {avatartoken} nickname: {nickname} {(isLeftHanded ? "left" : "right")} handed";
}

public sealed class REST_Users_List
{
    public REST_User_Data[]? users;
}

public sealed class REST_User_Registration
{
    public string? nickname;
}

public sealed class REST_User_Avatar
{
    public string? playertoken;
    public string? avatartoken;
}

public sealed class REST_User_Handedness
{
    public string? playertoken;
    public bool isLeftHanded;
}
