namespace zel;

/// <summary>A parent's reaction waiting to be shown.</summary>
/// <param name="imageIndex">Which emoji.</param>
/// <param name="id">The number of the achievement that the challenge named.</param>
/// <param name="guid">The challenge's token.</param>
public sealed record Notification(int imageIndex, string id, string guid);
