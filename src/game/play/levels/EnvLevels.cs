namespace Falvin.Game;

/// <summary>The levels of one room.</summary>
public sealed class EnvLevels
{
    public LevelData[] levels = [];
}
