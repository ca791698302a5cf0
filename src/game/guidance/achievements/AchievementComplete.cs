/*
 * Counts completions announced through Play.AchievementComplete and completes itself at a set
 * number. The count is saved at each step and read back in Listen, so it carries over between
 * runs.
 */
using zel;

namespace Falvin.Game;

/// <summary>Complete a number of other achievements, or of challenges.</summary>
public sealed class AchievementComplete : GameAchievement
{
    private const string CountKey = "num_Completed";

    public int numberToComplete;
    public bool checkChallenges;

    private int num_completed;

    /// <summary>
    /// The cast keeps the fraction: 2 of 5 gives 0.4, where integer division would give 0.
    /// </summary>
    protected override float PartialProgress => num_completed / (float)numberToComplete;

    public override void DisposeListeners() => Play.AchievementComplete -= Count;

    public override void Reset() => num_completed = 0;

    public override void Deactivate()
    {
        // First, because the base saves the game.
        SaveInt(CountKey, 0);
        base.Deactivate();
    }

    protected override void Listen()
    {
        num_completed = LoadInt(CountKey, 0);
        Play.AchievementComplete += Count;
    }

    private void Count(Achievement other)
    {
        // An achievement counts either challenges or ordinary achievements, never both.
        if (other.isChallange != checkChallenges)
            return;
        SaveInt(CountKey, ++num_completed);
        CompleteIf(num_completed >= numberToComplete);
    }
}
