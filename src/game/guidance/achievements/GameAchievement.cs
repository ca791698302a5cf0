using zel;

namespace Falvin.Game;

/// <summary>What the game's kinds of achievement share: they live in the progress store, listen to play and complete themselves.</summary>
public abstract class GameAchievement : Achievement
{
    private const string CompletedKey = "completed";

    public override ISaveData SaveData => Progress;

    protected static PersistentData Progress => PersistentData.instance!;

    protected static AchievementSystem Play => AchievementSystem.instance!;

    /// <summary>How far the player has come while it is not completed.</summary>
    protected virtual float PartialProgress => 0;

    public sealed override float GetProgress() => completed ? 1 : PartialProgress;

    public sealed override void SetupListeners()
    {
        base.SetupListeners();
        DisposeListeners();
        Listen();
    }

    public override void Reset() { }

    /// <summary>Whether a level of that room is of the sort, for one player or for two, that an achievement is about.</summary>
    protected static bool IsOfSort(int env_index, bool twoPlayers) => (env_index == AchievementSystem.TwoPlayers) == twoPlayers;

    /// <summary>Loads the counters and subscribes to what <see cref="Achievement.DisposeListeners"/> unsubscribes from.</summary>
    protected abstract void Listen();

    protected void CompleteIf(bool isEarned)
    {
        if (LoadBool(CompletedKey, false) || !isEarned)
            return;
        SaveBool(CompletedKey, completed = true);
        EngineLog.Info($"{Name} COMPLETED!");
        Play.OnAchievementComplete(this);
        DisposeListeners();
    }
}
