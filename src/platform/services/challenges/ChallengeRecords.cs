namespace zel;

/// <summary>A challenge on the backend. Its message is the number of the achievement that it names.</summary>
public struct REST_Challenge
{
    public string? challengetoken;
    public bool isencourage;
    public bool isaccomplished;
    public string[]? labels;
    public string[]? values;
    public string? message;
    public bool parentalNotified;
    public int emojiReaction;
    public bool gameEmojiReactionNotified;
}

public sealed class REST_Challenges
{
    public REST_Challenge[]? challenges;
}

/// <summary>A completion that the backend has yet to hear of.</summary>
public sealed class REST_Challenge_Completion
{
    public string? user_guid;
    public string? challenge_guid;
    public string? completion_date;
    public string? content;
}

/// <summary>The backend's answer to a completion.</summary>
public sealed class REST_Challenge_Answer
{
    public string? challengetoken;
    public bool isencourage;
    public bool isaccomplished;
    public string? labels;
    public string? values;
    public string? message;
}

/// <summary>A parent's emoji for a completed challenge.</summary>
public struct REST_Challenge_Reaction
{
    public string? challengetoken;
    public string? message;
    public int emojiReaction;
}

public sealed class REST_Challenges_Reactions
{
    public REST_Challenge_Reaction[]? challenges;
}

/// <summary>Says that a reaction was shown to the player.</summary>
public sealed class REST_Challenge_Reaction_Notified
{
    public string? challengetoken;
}

/// <summary>The reactions waiting for a player, as parallel arrays of challenge tokens, achievement numbers and emoji indexes.</summary>
public record struct Challenges_Reactions(string[] tokens, string[] contents, int[] emojis);
