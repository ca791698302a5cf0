/*
 * Counts the player's actions from each level start and judges the count when a level is won. The
 * count lives only in memory. Listen and DisposeListeners must name the same handlers, or one
 * would stay subscribed.
 */
namespace Falvin.Game;

/// <summary>Win a level with few placements.</summary>
public sealed class AchievementAction : GameAchievement
{
    public int actionLimit;

    /// <summary>Takes the level's own fewest placements as the limit.</summary>
    public bool checkMinimumActions;

    public bool isCoop;

    private int actionsCount;

    public override void DisposeListeners()
    {
        Play.LevelComplete -= Judge;
        Play.LevelStart -= StartCounting;
        Play.PlayerAction -= Count;
    }

    protected override void Listen()
    {
        Play.LevelComplete += Judge;
        Play.LevelStart += StartCounting;
        Play.PlayerAction += Count;
    }

    private void StartCounting(int env_index, int level_index) => actionsCount = 0;

    private void Count() => actionsCount++;

    private void Judge(int env_index, int level_index)
    {
        // The limit itself still passes: with a limit of 5, five actions succeed and six fail. If
        // the minimum is wanted but there is no level data, the comparison with null is false.
        if (IsOfSort(env_index, isCoop))
            CompleteIf(actionsCount <= (checkMinimumActions ? GameSession.I.currentLevelData?.minimumActions : actionLimit));
    }
}
