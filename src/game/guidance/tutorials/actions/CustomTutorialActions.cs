using Falvin.Shell;

namespace Falvin.Game;

/// <summary>What the end of a step can bring about. A new phase is saved at once: it may come after a level's last save.</summary>
public static class CustomTutorialActions
{
    /// <summary>The numbers of the levels that teach something.</summary>
    public const int TurningLevel = 2, HintsLevel = 4, PlatformLevel = Campaign.LevelsPerRoom;

    public static void NextTutorialPhase()
    {
        if (GameState.Progress.Phase < TutorialPhase.Complete)
            SetPhase(GameState.Progress.Phase + 1);
    }

    public static void SetHardMenuPhase() => SetPhase(TutorialPhase.FirstMenu);

    /// <summary>
    /// For a player who enters an ordinary level: skips the tutorials that lie behind them, which would otherwise never come and
    /// would hold up all later ones.
    /// </summary>
    public static void SkipMissedPhases()
    {
        TutorialPhase due = GameState.Progress.unlocked_sp_levels switch
        {
            <= TurningLevel => TutorialPhase.RotablesGameplay,
            <= HintsLevel => TutorialPhase.HintsGameplayBegin,
            <= PlatformLevel => TutorialPhase.PlatformGameplay,
            _ => TutorialPhase.Complete,
        };
        if (GameState.Progress.Phase < due)
            SetPhase(due);
    }

    public static void AnalyticShowEvent(string eventName) =>
        AnalyticsNuvik.NavigationGui(AN_UI_ACTION.SHOW, AN_UI_LOCATION.ONBOARDING, eventName);

    public static void AnalyticClickEvent(string eventName) =>
        AnalyticsNuvik.NavigationGui(AN_UI_ACTION.CLICK, AN_UI_LOCATION.ONBOARDING, eventName);

    private static void SetPhase(TutorialPhase phase)
    {
        GameState.Progress.SetTutorialPhase((int)phase);
        GameState.Progress.Save();
    }
}
