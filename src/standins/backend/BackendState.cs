using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Everything the local backend remembers from one run to the next.</summary>
internal sealed class BackendState
{
    public required List<Family> families;

    /// <summary>
    /// The parent's address of each device registered with the permission service. A device's id is its position plus one.
    /// </summary>
    public required List<string> devices;
}

internal sealed class Family
{
    public required string token;

    /// <summary>The SHA-256 of the board's signature, which is a credential and so is not kept.</summary>
    public required string board;

    public required string parentEmail;
    public bool confirmed;
    public bool permission;
    public List<Player> players = [];
}

internal sealed class Player
{
    public required REST_User_Data profile;

    /// <summary>The key that the registration came with, so that a repeat of it makes no second player.</summary>
    public string registrationKey = "";

    public string saveToken = "";
    public REST_Save_Game save;
    public List<Creation> gallery = [];
    public List<Challenge> challenges = [];
    public List<REST_Play_Session> playSessions = [];
}

/// <summary>A gallery element. Its two pictures are files named after <see cref="id"/>.</summary>
internal sealed class Creation
{
    public required string id;
    public required string label;
    public required string savetime;
}

internal sealed class Challenge
{
    public const int NoReaction = -1;

    public required string token;
    public required string achievement;
    public bool accomplished;

    /// <summary>A withdrawn challenge is no longer listed, but a completion that was already on its way is still taken.</summary>
    public bool withdrawn;

    public int emoji = NoReaction;
    public bool emojiShown;
}
