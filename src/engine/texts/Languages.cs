using System.Globalization;
using System.Text.Json;

namespace Falvin.Engine;

/// <summary>A language that there are texts for.</summary>
public sealed record Culture(string LanguageCode);

/// <summary>
/// The texts under content/texts: a folder for each language, holding any number of JSON files that map keys to texts.
/// A reference to a text is its key between two '$'; whatever follows is ignored.
/// </summary>
public static class Languages
{
    private const string Folder = "texts";
    private const char Delimiter = '$';

    private static readonly Culture Default = new("en");
    private static readonly Dictionary<Culture, Dictionary<string, string>> Tables = [];

    static Languages() => Runtime.Stopped += () => (Current, Changed) = (Default, null);

    /// <summary>Raised after the language has changed. Labels that show a reference follow by themselves.</summary>
    public static event Action? Changed;

    public static IReadOnlyList<Culture> Supported { get; } =
        [.. Content.List(Folder, "*.json").Select(path => new Culture(path.Split('/')[1])).Append(Default).Distinct()];

    public static Culture Current { get; private set; } = Default;

    /// <summary>The user's own language, or null when there are no texts for it.</summary>
    public static Culture? DeviceCulture => Find(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>The supported language of a code, in any case, or null.</summary>
    public static Culture? Find(string? code) =>
        Supported.FirstOrDefault(culture => culture.LanguageCode.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <exception cref="ArgumentException">The language is not supported.</exception>
    public static void Change(string code)
    {
        Culture culture = Find(code) ?? throw new ArgumentException($"There are no texts in \"{code}\".", nameof(code));
        if (culture == Current)
            return;
        Current = culture;
        Changed?.Invoke();
    }

    /// <summary>The text of a key in the current language, or null when it has none.</summary>
    public static string? TextOf(string key) => TextsOf(Current).GetValueOrDefault(key);

    /// <summary>The key of a reference; null for any other text.</summary>
    public static string? KeyOf(string text) =>
        text.StartsWith(Delimiter) && text.IndexOf(Delimiter, 1) is > 0 and int end ? text[1..end] : null;

    /// <summary>The text that a reference stands for, or its key and "*" when there is none. Any other text comes back as it is.</summary>
    public static string Resolve(string text) => KeyOf(text) is { } key ? TextOf(key) ?? key + "*" : text;

    /// <summary>All the texts of a language. A key that two files give is logged as an error, and the first stands.</summary>
    public static IReadOnlyDictionary<string, string> TextsOf(Culture culture)
    {
        if (Tables.TryGetValue(culture, out Dictionary<string, string>? table))
            return table;

        table = [];
        foreach (string path in Content.List($"{Folder}/{culture.LanguageCode}", "*.json"))
        {
            using var file = JsonDocument.Parse(Content.ReadText(path));
            foreach (JsonProperty entry in file.RootElement.EnumerateObject())
            {
                if (!table.TryAdd(entry.Name, entry.Value.GetString() ?? ""))
                    EngineLog.Error($"The text \"{entry.Name}\" in \"{path}\" is given twice.");
            }
        }
        return Tables[culture] = table;
    }
}
