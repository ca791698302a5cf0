using System.Text.Json;
using System.Text.RegularExpressions;

namespace zel;

// Everything this object logs passes through here, because servers echo paths, headers and bodies in their errors.
public sealed partial class Nuvik
{
    /// <summary>What a log shows in place of a credential.</summary>
    public const string Redacted = "<redacted>";

    /// <summary>The most of a line that the log keeps: a server's answer may be megabytes long, and is kept only in part.</summary>
    public const int LongestLogLine = 4000;

    private readonly HashSet<string> secrets = [];

    private void keep_out_of_logs(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return;

        // An echo may come back escaped, as in an address or as in JSON.
        secrets.UnionWith([secret, Uri.EscapeDataString(secret), secret.Replace("/", @"\/"), JsonEncodedText.Encode(secret).Value]);
    }

    private void log(string line) => EngineLog.Info(redact(line));

    private void log_error(string line) => EngineLog.Error(redact(line));

    private string redact(string line)
    {
        // Cut only after redacting, so that no secret is cut in two, but first drop what cannot reach the kept part.
        int length = line.Length;
        int reach = LongestLogLine + secrets.Select(secret => secret.Length).DefaultIfEmpty().Max() + Redacted.Length;
        if (length > reach)
            line = line[..reach];

        foreach (string secret in secrets)
            line = line.Replace(secret, Redacted, StringComparison.Ordinal);
        line = address_query().Replace(secret_field().Replace(line, $"$1\"{Redacted}\""), "$1" + Redacted);

        // What a server sends could otherwise begin a line of its own that looks like the game's.
        line = control_character().Replace(line, match => match.Value switch
        {
            "\n" => @"\n",
            "\r" => @"\r",
            "\t" => @"\t",
            _ => $@"\u{(int)match.Value[0]:x4}",
        });
        return line.Length > LongestLogLine ? $"{line[..LongestLogLine]}... ({length} characters in all)" : line;
    }

    [GeneratedRegex(@"[\p{Cc}\u2028\u2029]")]
    private static partial Regex control_character();

    /// <summary>The query of a picture's address may be a signed pass to it.</summary>
    [GeneratedRegex("""(https?:[^\s'"?]+\?)[^\s'"]+""")]
    private static partial Regex address_query();

    [GeneratedRegex("""("(?:password|pin|sig|token|access_token)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|\d+)""")]
    private static partial Regex secret_field();
}
