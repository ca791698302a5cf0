namespace zel;

/// <summary>An avatar: its id, its name, and the hash and address of its picture.</summary>
public struct REST_Avatar
{
    public string avatartoken;
    public string? name;
    public string? sha1;
    public string? url;

    public override readonly string ToString() => $"avatartoken: '{avatartoken}' name: '{name}' sha1: '{sha1}' url: '{url}'";
}

public sealed class REST_Avatars_List
{
    public REST_Avatar[]? avatars;
}
