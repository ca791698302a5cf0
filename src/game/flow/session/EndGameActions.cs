/*
 * Names, as constants shared by writer and reader, what a MenuParameters can ask of the
 * end-of-level state.
 */
namespace Falvin.Game;

/// <summary>The values of <see cref="MenuParameters.endgame_action"/>.</summary>
public static class EndGameActions
{
    public const string Replay = "replay";
    public const string Next = "next";
    public const string NextLevel = "nextLevel";
    public const string UnlockMultiplayer = "unlock_multi";
    public const string NextTutorial = "nextTutorial";
}
