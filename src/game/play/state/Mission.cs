/*
 * Reports a level's start, piece placements and completion to analytics, reading the level from
 * GameSession at the moment of each call.
 */
namespace Falvin.Game;

/// <summary>The level being played, as the usage events name it.</summary>
internal static class Mission
{
    /// <summary>
    /// Numbers levels from zero across the rooms: room 1, index 2 gives LevelsPerRoom + 2.
    /// </summary>
    private static string Name => $"SinglePlayer{GameSession.I.currentLevelIndex + Campaign.LevelsPerRoom * GameSession.I.currentEnv}";

    public static void ReportStarted() => AnalyticsFalvin.MissionStarted(GameSession.GetLevelID(), Name, GameState.IsTutorialRunning);

    public static void ReportPiecePlaced() => AnalyticsFalvin.PiecePlaced(GameSession.GetLevelID(), Name, GameState.IsTutorialRunning);

    public static void ReportCompleted(int reward, int hintsUsed) => AnalyticsFalvin.MissionCompleted(
        GameSession.GetLevelID(), Name, GameState.IsTutorialRunning,
        GameSession.I.levelDuration, reward, hintsUsed, GameSession.I.levelActions);
}
