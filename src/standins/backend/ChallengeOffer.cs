namespace Falvin.StandIns.Backend;

/// <summary>A challenge that the game knows.</summary>
public sealed record ChallengeOffer(int uid, string description, int reward);
