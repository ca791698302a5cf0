namespace zel;

/// <summary>What the parental-permission service knows the game by.</summary>
public sealed record PermissionCredentials(string AppId, string ClientId, string ApiKey)
{
    public override string ToString() => $"{ClientId} of {AppId}";
}
