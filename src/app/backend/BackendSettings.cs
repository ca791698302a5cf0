using System.Globalization;

namespace Falvin.App;

/// <summary>
/// Where the two services are and what they know the game by: backend.json in the data folder, overridden by the environment.
/// </summary>
internal sealed class BackendSettings
{
    public const string Offline = "offline";
    public const string Local = "local";

    private const string FileName = "backend.json";
    private const int DefaultLocalPort = 47800;

    private readonly Dictionary<string, string> stored = [];

    public BackendSettings()
    {
        string path = DataFolder.PathOf(FileName);
        string? text;
        try
        {
            text = StoredFile.ReadText(path, StoredFile.SmallRecord);
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"{path} is ignored: {error.Message}");
            return;
        }

        if (text is null)
            return;
        if (Json.TryRead(text, out Dictionary<string, string>? values))
            stored = values;
        else
            EngineLog.Error($"{path} is ignored: it must be one JSON object whose values are texts.");
    }

    public string Backend => Get("backend") ?? Offline;

    public Uri? PermissionService => ServerAddress(Get("permission_service"));

    public string? AppId => Get("app_id");

    public string? ClientId => Get("client_id");

    public string? ApiKey => Get("api_key");

    public string? ForcedSignature => Get("forced_sig");

    /// <summary>The address of a page that the settings link to ("privacy", "terms", "website"); empty when there is none.</summary>
    public string PageAddress(string page) => Get(page + "_url") ?? "";

    public int LocalPort => ushort.TryParse(Get("local_port"), CultureInfo.InvariantCulture, out ushort port) ? port : DefaultLocalPort;

    public static bool IsBackendChoice(string choice) => choice is Offline or Local || ServerAddress(choice) != null;

    /// <summary>The address, if a child's data may travel to it: https anywhere, plain http only within this machine.</summary>
    public static Uri? ServerAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? address
            : null;

    private string? Get(string name) =>
        (Environment.GetEnvironmentVariable("FALVIN_" + name.ToUpperInvariant()) ?? stored.GetValueOrDefault(name)) is [_, ..] value
            ? value
            : null;
}
