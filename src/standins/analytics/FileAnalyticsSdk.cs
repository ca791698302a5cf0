using System.Globalization;
using System.Text.Json;
using Falvin.Shell;

namespace Falvin.StandIns;

/// <summary>
/// Stands in for an analytics service: appends each event as a line of JSON to a file, and sends nothing anywhere.
/// A full file becomes the single older one, so the two together never outgrow twice the limit.
/// </summary>
public sealed class FileAnalyticsSdk(string folder, int maxFileBytes = 256 * 1024) : IAnalyticsSdk
{
    private const string DefaultEnvironment = "local";

    // Null while stopped.
    private string? environment;

    public string FilePath { get; } = Path.Combine(folder, "analytics.jsonl");

    public bool DebugMode { get; set; }

    public string ClientVersion { get; set; } = typeof(FileAnalyticsSdk).Assembly.GetName().Version!.ToString(3);

    public string? Locale => CultureInfo.CurrentCulture.Name is { Length: > 0 } name ? name.Replace('-', '_') : null;

    public string? CountryCode => Locale?.Split('_') is [_, .., { Length: 2 } country] ? country : null;

    private string OlderFilePath => Path.ChangeExtension(FilePath, ".old.jsonl");

    public void Start() => environment = DefaultEnvironment;

    public void Start(string environmentKey, string collectUrl, string engageUrl) => environment = environmentKey;

    public void Stop() => environment = null;

    public void Record(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (environment == null)
            return;

        var entry = new { time = DateTime.UtcNow, environment, version = ClientVersion, name, parameters = parameters.ToDictionary() };
        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(entry), (byte)'\n'];
        if (DebugMode)
            EngineLog.Info($"Analytics recorded {name}");
        KeepingFailuresInside(() => Append(line));
    }

    public void ForgetUser() => KeepingFailuresInside(() =>
    {
        foreach (string file in Array.FindAll([FilePath, OlderFilePath], File.Exists))
            File.Delete(file);
    });

    private static void KeepingFailuresInside(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Warning($"The analytics file could not be changed: {error.Message}");
        }
    }

    private void Append(byte[] line)
    {
        Directory.CreateDirectory(folder);
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length > maxFileBytes)
            file.MoveTo(OlderFilePath, overwrite: true);
        StoredFile.Append(FilePath, line);
    }
}
