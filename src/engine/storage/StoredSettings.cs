/*
 * Keeps settings as text in a static dictionary, which Load replaces from a JSON file and Save
 * writes back whole. Setters touch only memory and raise hasChanged, so Save can skip the disk
 * when nothing differs. Load discards unsaved values, so it has to come before the first Set.
 */
using System.Globalization;
using System.Text.Json;

namespace Falvin.Engine;

/// <summary>Small values kept between runs. They reach the disk on <see cref="Save"/> and when the application quits.</summary>
public static class StoredSettings
{
    private static Dictionary<string, string> values = [];
    private static bool hasChanged;

    private static string FilePath => DataFolder.PathOf("stored-settings.json");

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not a whole number also gives the fallback, such as a stored 1.5.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void Set(string key, string value)
    {
        // A missing key reads as null, so adding one counts as a change; storing an equal value
        // does not.
        hasChanged |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteAll()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the settings if any changed. A failure is logged.</summary>
    public static void Save()
    {
        if (!hasChanged)
            return;
        try
        {
            AtomicFile.Write(FilePath, Json.Write(values));
            // Reached only when the write succeeded, so after a failure the next Save tries again.
            hasChanged = false;
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"The settings could not be saved: {error.Message}");
        }
    }

    internal static void Load()
    {
        values = [];
        hasChanged = false;
        try
        {
            if (StoredFile.ReadText(FilePath, StoredFile.SmallRecord) is { } text)
                values = Json.Read<Dictionary<string, string>>(text);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            EngineLog.Warning($"The settings could not be read and start afresh: {error.Message}");
        }
    }
}
