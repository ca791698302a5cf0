/*
 * Completes on the win of one set level, or of any level of a sort, by checking each LevelComplete
 * event against its fields.
 */
namespace Falvin.Game;

/// <summary>Win a certain level, or any level of a sort.</summary>
public sealed class AchievementProgression : GameAchievement
{
    public bool anyOneSinglePlayerLevel;
    public bool anyOneCoopLevel;
    public int EnvIndex;
    public int LevelIndex;

    /// <summary>
    /// For a room, only unlocked levels past the room's first number count: if that number is 20,
    /// with 10 levels per room and 25 unlocked, this gives 0.5. The clamp holds rooms not yet
    /// reached at 0.
    /// </summary>
    protected override float PartialProgress => anyOneSinglePlayerLevel ? 0 : Maths.Clamp01(EnvIndex == AchievementSystem.TwoPlayers
        ? Progress.unlocked_mp_levels / (float)Campaign.MultiplayerLevels
        : (Progress.unlocked_sp_levels - Campaign.LevelNumber(EnvIndex, 0)) / (float)Campaign.LevelsPerRoom);

    public override void DisposeListeners() => Play.LevelComplete -= Judge;

    protected override void Listen() => Play.LevelComplete += Judge;

    private void Judge(int env_index, int level_index) => CompleteIf(
        (env_index == AchievementSystem.TwoPlayers ? anyOneCoopLevel : anyOneSinglePlayerLevel)
        || (env_index == EnvIndex && level_index == LevelIndex));
}
