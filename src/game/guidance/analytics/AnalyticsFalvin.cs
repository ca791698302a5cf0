/*
 * Turns what happens in the game into named events with a parameter dictionary and hands them to
 * AnalyticsNuvik. The three mission events start from the same id, name and tutorial flag, built
 * by Mission, and add their own values to it. The achievement and challenge events carry only an
 * id, sent as text, and for a challenge the powder gained. The parameter names are part of what is
 * sent, so they need not match the C# names.
 */
using System.Globalization;
using Falvin.Shell;

namespace Falvin.Game;

/// <summary>The game's own usage events. A mission is a level.</summary>
public sealed class AnalyticsFalvin
{
    private const int PiecePrecisionPercent = 100;

    private static readonly AnalyticsFalvin instance = new();

    private AnalyticsFalvin()
    {
    }

    public static AnalyticsFalvin singleton() => instance;

    public static void MissionStarted(string missionID, string missionName, bool isTutorial) =>
        AnalyticsNuvik.AddEvent("missionStarted", Mission(missionID, missionName, isTutorial));

    /// <summary>Reports a win. The duration is in seconds, and <paramref name="hintsCollected"/> is the magic powder gained.</summary>
    public static void MissionCompleted(
        string missionID, string missionName, bool isTutorial, int missionDuration, int hintsCollected, int hintsUsed, int nActions)
    {
        Dictionary<string, object> parameters = Mission(missionID, missionName, isTutorial);
        parameters["missionDuration"] = missionDuration;
        parameters["nbHintsCollected"] = hintsCollected;
        parameters["nbHintsUsed"] = hintsUsed;
        // Takes the action count as it is passed in; nothing is counted here.
        parameters["nbPiecesPlaced"] = nActions;
        AnalyticsNuvik.AddEvent("missionCompleted", parameters);
    }

    /// <summary>Reports that the wand let go of a piece or of the platform's handle.</summary>
    public static void PiecePlaced(string missionID, string missionName, bool isTutorial)
    {
        Dictionary<string, object> parameters = Mission(missionID, missionName, isTutorial);
        // The same figure goes out with each placed piece; it is not measured.
        parameters["precisionPct"] = PiecePrecisionPercent;
        AnalyticsNuvik.AddEvent("piecePlaced", parameters);
    }

    public static void AchievementUnlocked(int achievementID) =>
        AnalyticsNuvik.AddEvent("achievementUnlocked", new() { ["achievementID"] = AsText(achievementID) });

    public static void ChallengeAchieved(int achievementID, int powderGained) =>
        AnalyticsNuvik.AddEvent("challengeAchieved", new()
        {
            ["challengeID"] = AsText(achievementID),
            ["nbHintsCollected"] = powderGained,
        });

    /// <summary>
    /// Returns a new dictionary on every call, so a caller can add its own entries without changing
    /// another event's.
    /// </summary>
    private static Dictionary<string, object> Mission(string id, string name, bool isTutorial) =>
        new() { ["missionID"] = id, ["missionName"] = name, ["isTutorial"] = isTutorial };

    /// <summary>
    /// The invariant culture keeps an id's text the same whatever the player's language settings.
    /// </summary>
    private static string AsText(int id) => id.ToString(CultureInfo.InvariantCulture);
}
