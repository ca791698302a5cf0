using System.Text.RegularExpressions;

namespace zel;

// Everything this object logs passes through here, because servers echo paths, headers and bodies in their errors.
public sealed partial class Nuvik
{
    /// <summary>What a log shows in place of a credential.</summary>
    public const string Redacted = "<redacted>";

    private readonly HashSet<string> secrets = [];

    private void keep_out_of_logs(string? secret)
    {
        if (!string.IsNullOrEmpty(secret))
            secrets.Add(secret);
    }

    private void log(string line) => EngineLog.Info(redact(line));

    private void log_error(string line) => EngineLog.Error(redact(line));

    private string redact(string line)
    {
        foreach (string secret in secrets)
            line = line.Replace(secret, Redacted, StringComparison.Ordinal);
        return line.Contains('"') ? secret_field().Replace(line, $"$1\"{Redacted}\"") : line;
    }

    [GeneratedRegex("""("(?:password|pin|sig|token|access_token)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|\d+)""")]
    private static partial Regex secret_field();
}
