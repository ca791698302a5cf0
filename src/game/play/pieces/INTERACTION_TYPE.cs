namespace Falvin.Game;

/// <summary>What a player can do with a piece.</summary>
public enum INTERACTION_TYPE
{
    ROTABLE,
    GRABBABLE,
    STATIC,
    UNDEFINED,
    TOUCH,
}
