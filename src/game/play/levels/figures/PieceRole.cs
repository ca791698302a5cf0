namespace Falvin.Game.Figures;

/// <summary>What the player can do with a piece.</summary>
internal enum PieceRole
{
    Fixed,
    Grab,
    Turn,
    Touch,
}
