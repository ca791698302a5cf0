using System.Text.Json.Nodes;
using Falvin.Shell;

namespace Falvin.Game;

/// <summary>The analytics back-end that hands every event to the service's SDK.</summary>
public sealed class AnalyticsServiceSystem : AnalyticsSystem
{
    /// <summary>Starts the SDK and registers an adapter for it.</summary>
    public static void setupRequestAnalyticsSystems()
    {
        var adapter = new AnalyticsServiceSystem();
        adapter.SetupSystem(null);
        AnalyticsManager.singleton().RegisterSystem(adapter);
    }

    /// <summary>Changes nothing: an adapter stays registered to the end of the run.</summary>
    public static void stopRequestAnalyticsSystems()
    {
    }

    public override void SetupSystem(JsonNode? p_json_init) => IAnalyticsSdk.Instance?.Start();

    public override void SetEvent(string key, Dictionary<string, object> eventDatas)
    {
        if (IAnalyticsSdk.Instance is not { } sdk)
            return;

        var parameters = new Dictionary<string, object>(eventDatas);
        if (sdk.Locale is { } locale)
            parameters["userLocale"] = locale;
        if (sdk.CountryCode is { } country)
            parameters["userCountry"] = country;
        sdk.Record(key, parameters);
    }

    public override void ClearUser()
    {
        base.ClearUser();
        IAnalyticsSdk.Instance?.Stop();
        IAnalyticsSdk.Instance?.ForgetUser();
    }

    public override void ExitGame(Dictionary<string, object>? eventDatas) => IAnalyticsSdk.Instance?.Stop();
}
