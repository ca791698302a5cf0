using System.Text.Json.Nodes;
using Falvin.Shell;

namespace Falvin.Game;

/// <summary>Starts the analytics SDK with settings of its own instead of the SDK's, and records events on it directly.</summary>
public sealed class AnalyticsServiceObject : Component
{
    public string ENVIRONMENT_KEY { get; set; } = "";

    public string COLLECT_URL { get; set; } = "";

    public string ENGAGE_URL { get; set; } = "";

    public string CLIENT_VERSION { get; set; } = "";

    public bool DEBUG { get; set; }

    /// <summary>Takes the settings from the JSON members of the same names and, if the key and both URLs are there, starts.</summary>
    public void Setup(JsonNode p_json_init)
    {
        if (p_json_init[nameof(DEBUG)] is { } debug)
            DEBUG = bool.TryParse(debug.ToString(), out bool isOn) && isOn;
        if (p_json_init[nameof(CLIENT_VERSION)] is { } version)
            CLIENT_VERSION = version.ToString();

        if (p_json_init[nameof(ENVIRONMENT_KEY)] is not { } key
            || p_json_init[nameof(COLLECT_URL)] is not { } collectUrl
            || p_json_init[nameof(ENGAGE_URL)] is not { } engageUrl)
        {
            EngineLog.Info("ERROR check data for sdk ( key | url_api | url_analytics");
            return;
        }

        ENVIRONMENT_KEY = key.ToString();
        COLLECT_URL = collectUrl.ToString();
        ENGAGE_URL = engageUrl.ToString();
        SetupStart();
    }

    public void SetupStart()
    {
        if (IAnalyticsSdk.Instance is not { } sdk)
            return;

        sdk.DebugMode = DEBUG;
        sdk.ClientVersion = CLIENT_VERSION;
        sdk.Start(ENVIRONMENT_KEY, COLLECT_URL, ENGAGE_URL);
        EngineLog.Info("AnalyticsServiceSystem started SDK");
        Owner.KeepAcrossLoads();
    }

    public void RecordEvent(string key, Dictionary<string, object> eventDatas) => IAnalyticsSdk.Instance?.Record(key, eventDatas);

    /// <summary>Records the end of the game and stops the SDK.</summary>
    public void StopGame(Dictionary<string, object> eventDatas)
    {
        RecordEvent("gameEnded", eventDatas);
        IAnalyticsSdk.Instance?.Stop();
    }
}
