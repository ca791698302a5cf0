namespace zel;

/// <summary>Times play sessions. Every stop queues one for the backend.</summary>
public sealed class DataTracker
{
    private static DataTracker? _I;

    private AchievementSystemCore? _achievementSystem;
    private PlaySessionData playSessionData;
    private int _maxCompletionProgress;
    private int _currentCompletionProgress;

    static DataTracker() => Runtime.Stopped += () => _I = null;

    public static DataTracker I => _I ??= new DataTracker();

    public bool isTracking { get; private set; }

    /// <summary>The progress given at the last stop, from 0 to 1.</summary>
    public float CompletionPercentage => _maxCompletionProgress == 0 ? 0 : (float)_currentCompletionProgress / _maxCompletionProgress;

    /// <param name="achievementSystem">The registry whose counts are reported.</param>
    /// <param name="maxCompletionProgress">The progress that means that the game is complete.</param>
    public void Initialise(AchievementSystemCore? achievementSystem, int maxCompletionProgress)
    {
        _achievementSystem = achievementSystem;
        _maxCompletionProgress = maxCompletionProgress;
    }

    public void StartTrackingPlaySession()
    {
        isTracking = true;
        playSessionData.start_utc_date = Nuvik.get_now_date();
    }

    /// <summary>Queues the session since the last start, whether or not it was stopped before.</summary>
    public void StopTrackingPlaySession(int currentCompletionProgress)
    {
        _currentCompletionProgress = currentCompletionProgress;
        EngineLog.Info($"[DataTracking] Tracked progress: {_currentCompletionProgress}/{_maxCompletionProgress}");

        isTracking = false;
        string end = playSessionData.end_utc_date = Nuvik.get_now_date();
        string start = playSessionData.start_utc_date ?? end;
        EngineLog.Info($"[DataTracking] Tracked playsession from {start} to {end}");

        playSessionData.achievements_completed = (ushort)(_achievementSystem?.CompletedAchievements ?? 0);
        playSessionData.achievements_total = (ushort)(_achievementSystem?.TotalAchievements ?? 0);
        playSessionData.completion_percentage = CompletionPercentage;
        Nuvik.instance?.register_play_session(
            start, end, playSessionData.completion_percentage, playSessionData.achievements_completed, playSessionData.achievements_total);
    }

    public void TrackSkill(SubSkill skill, int deltaValue) =>
        EngineLog.Info($"[DataTracking] Tracked skill '{skill}' added value {deltaValue}");
}
