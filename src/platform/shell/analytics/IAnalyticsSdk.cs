namespace Falvin.Shell;

/// <summary>What the game needs from an analytics service. The service keeps its own failures to itself.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The SDK in use. Null when there is none, as once the application has quit.</summary>
    static IAnalyticsSdk? Instance { get; set; }

    bool DebugMode { get; set; }

    string ClientVersion { get; set; }

    /// <summary>The device's locale, such as "fr_FR", when known.</summary>
    string? Locale { get; }

    /// <summary>The device's two-letter country code, when known.</summary>
    string? CountryCode { get; }

    /// <summary>Starts with the configuration that the SDK holds itself.</summary>
    void Start();

    void Start(string environmentKey, string collectUrl, string engageUrl);

    /// <summary>Records an event. A stopped SDK drops it.</summary>
    void Record(string name, IEnumerable<KeyValuePair<string, object>> parameters);

    void Stop();

    /// <summary>Discards everything that the SDK holds about the user.</summary>
    void ForgetUser();
}
