namespace Falvin.Game;

/// <summary>What the board has found out about the toy held over it.</summary>
public enum RFIDState
{
    None,
    NoMagnet,
    Wrong,
    Correct,
}
