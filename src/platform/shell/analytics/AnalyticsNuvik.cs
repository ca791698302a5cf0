using System.Security.Cryptography;
using System.Text;

namespace Falvin.Shell;

/// <summary>The one road for usage events. It is open only once analytics has started, and while the user has not opted out.</summary>
public sealed partial class AnalyticsNuvik : AnalyticsManager
{
    private const string OptOutFileName = "analytics_disabled";

    private static bool m_activate_analytics;
    private static string m_boardID = "";
    private static string m_profileID = "";
    private static SceneObject? m_analytics_setupper_go;
    private static bool started;

    // Keeps a refusal in force for this run even when its marker could not be written.
    private static bool optedOut;

    static AnalyticsNuvik() => Runtime.Stopped += Reset;

    private AnalyticsNuvik()
    {
    }

    /// <summary>The family given at the start. No event carries it.</summary>
    public static string m_familyID { get; private set; } = "";

    /// <summary>Opens the gate and shows the object that registers the back-end. Only a run's first success counts.</summary>
    public static void StartAnalytics(string? p_familyID, string? p_boardID, SceneObject? analytics_setupper_go)
    {
        EngineLog.Info($"StartAnalytics() started = {started}");
        if (started)
            return;

        if (analytics_setupper_go.IfAlive() is not { } setupper)
        {
            EngineLog.Info("analytics_setupper_go is invalid !!");
            m_activate_analytics = false;
            return;
        }

        ReplaceProfile("", p_boardID);
        m_familyID = p_familyID ?? "";
        m_activate_analytics = true;
        setupper.Active = true;
        m_analytics_setupper_go = setupper;
        started = true;
    }

    /// <summary>Has each back-end close its reporting.</summary>
    public static void StopAnalytics()
    {
        EngineLog.Info("StopAnalytics()");
        if (m_activate_analytics)
            stopGame(null);
    }

    /// <summary>The empty file whose presence means that the user declined analytics.</summary>
    public static string GetOptOutPath() => DataFolder.PathOf(OptOutFileName);

    public static bool has_permission_to_analytics() => !optedOut && !File.Exists(GetOptOutPath());

    /// <summary>The user's switch.</summary>
    /// <returns>False when the choice could not be stored. Analytics is then off, whichever way the switch went.</returns>
    public static bool EnableAnalyticsService(bool value) => value ? OptIn() : OptOut();

    public static void onLogin(string? p_profileID, string? p_boardID) => ReplaceProfile(p_profileID, p_boardID);

    public static void ReplaceProfile(string? p_profileID, string? p_boardID)
    {
        m_profileID = p_profileID ?? "";
        m_boardID = Anonymise(p_boardID);
    }

    /// <summary>Changes nothing: events keep the last profile until the next log-in.</summary>
    public static void onLogout()
    {
    }

    /// <summary>Sends an event with the general parameters added, or drops it while the gate is closed.</summary>
    public static void AddEvent(string p_name_event, Dictionary<string, object>? ana_params = null)
    {
        if (!m_activate_analytics)
            return;

        SetEvent(p_name_event, AddGeneralParameter(ana_params));
        EngineLog.Info($"AnalyticsNuvik :: {p_name_event}");
    }

    /// <summary>Adds the board and profile ids, where known, to the given parameters or to new ones.</summary>
    public static Dictionary<string, object> AddGeneralParameter(Dictionary<string, object>? ana_params)
    {
        ana_params ??= [];
        if (IsId(m_boardID))
            ana_params["boardID"] = m_boardID;
        if (IsId(m_profileID))
            ana_params["profileID"] = m_profileID;
        return ana_params;
    }

    private static bool OptOut()
    {
        optedOut = true;
        m_analytics_setupper_go.IfAlive()?.Active = false;
        m_activate_analytics = false;
        ClearUserData();
        return ChangeMarker(path => AtomicFile.Write(path, ""));
    }

    private static bool OptIn()
    {
        if (File.Exists(GetOptOutPath()) && !ChangeMarker(File.Delete))
            return false;

        optedOut = false;
        if (!started)
        {
            zel.Nuvik.instance?.start_analytics();
        }
        else if (!m_activate_analytics)
        {
            m_analytics_setupper_go.IfAlive()?.Active = true;
            m_activate_analytics = true;
            RestartSystems();
        }

        return true;
    }

    private static bool ChangeMarker(Action<string> change)
    {
        try
        {
            change(GetOptOutPath());
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"The analytics choice could not be stored, so analytics stays off: {error.Message}");
            return false;
        }
    }

    private static bool IsId(string? text) => text is { Length: > 1 };

    // The board's signature is also its login credential, so only its hash may leave.
    private static string Anonymise(string? signature) =>
        IsId(signature) ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(signature!))) : "";

    private static void Reset()
    {
        m_activate_analytics = started = optedOut = false;
        m_boardID = m_profileID = m_familyID = "";
        m_analytics_setupper_go = null;
        UnregisterSystems();
    }
}
