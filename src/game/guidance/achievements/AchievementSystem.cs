using zel;

namespace Falvin.Game;

/// <summary>
/// Passes what happens in play on to the achievements, and keeps the level's clock. In its events a level is a room and an index
/// in it; the room is <see cref="TwoPlayers"/> for a multiplayer level.
/// </summary>
public sealed class AchievementSystem : AchievementSystemCore
{
    public const int TwoPlayers = -1;

    private FrameTask? timeTrackingCO;

    public event Action<int, int>? LevelComplete;

    public event Action? SecondsTick;

    public event Action<int, int>? LevelStart;

    public event Action<int, int>? LevelExit;

    /// <summary>A piece was put down.</summary>
    public event Action? PlayerAction;

    /// <summary>Raised with the number of hints now shown.</summary>
    public event Action<int>? Hint;

    public static AchievementSystem? instance { get => field.IfAlive(); private set; }

    public void OnLevelStart(int env_index, int level_index)
    {
        GameSession.I.levelDuration = GameSession.I.levelActions = 0;
        LevelStart?.Invoke(env_index, level_index);
    }

    public void OnLevelComplete(int env_index, int level_index)
    {
        LevelComplete?.Invoke(env_index, level_index);
        EngineLog.Info($"{env_index} env_index {level_index} level_index");
    }

    public void OnLevelExit(int env_index, int level_index) => LevelExit?.Invoke(env_index, level_index);

    public void OnPlayerAction()
    {
        PlayerAction?.Invoke();
        GameSession.I.levelActions++;
    }

    public void OnHint(int hint_index) => Hint?.Invoke(hint_index);

    public void StartTimeTracking() => timeTrackingCO ??= StartTask(CountSeconds());

    public void StopTimeTracking()
    {
        timeTrackingCO?.Stop();
        timeTrackingCO = null;
    }

    public override void OnAchievementComplete(Achievement achievement)
    {
        base.OnAchievementComplete(achievement);
        if (achievement.isChallange)
            AnalyticsFalvin.ChallengeAchieved(achievement.uid, achievement.Reward);
        else
            AnalyticsFalvin.AchievementUnlocked(achievement.uid);
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance ??= this;
    }

    private IEnumerator CountSeconds()
    {
        while (true)
        {
            GameSession.I.levelDuration++;
            SecondsTick?.Invoke();
            yield return Wait.Seconds(1);
        }
    }
}
