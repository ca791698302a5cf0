/*
 * Judges each won level of its sort by the session's clock, which it sets to zero whenever a level
 * starts.
 */
namespace Falvin.Game;

/// <summary>Win a level quickly.</summary>
public sealed class AchievementTime : GameAchievement
{
    public int secondLimit;
    public bool isCoop;

    public override void DisposeListeners()
    {
        Play.LevelComplete -= Judge;
        Play.LevelStart -= ResetClock;
    }

    protected override void Listen()
    {
        Play.LevelComplete += Judge;
        Play.LevelStart += ResetClock;
    }

    private void ResetClock(int env_index, int level_index) => GameSession.I.levelDuration = 0;

    private void Judge(int env_index, int level_index)
    {
        // The limit is inclusive: with a secondLimit of 30, a win at 30 counts and one at 31 does
        // not.
        if (IsOfSort(env_index, isCoop))
            CompleteIf(GameSession.I.levelDuration <= secondLimit);
    }
}
