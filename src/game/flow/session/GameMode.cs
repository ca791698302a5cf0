/*
 * Tells the two kinds of play apart; a new MenuParameters starts as SINGLEPLAYER, the zero value.
 */
namespace Falvin.Game;

public enum GameMode
{
    SINGLEPLAYER,
    MULTIPLAYER,
}
