/*
 * Builds the achievement list from a JSON array in the game's content. Each entry's "kind" chooses
 * the class, and the whole entry is then deserialized into that class's fields.
 */
using System.Text.Json;
using zel;

namespace Falvin.Game;

/// <summary>Reads the game's achievements and challenges. Saves and parents name them by their uid, which must never change.</summary>
public static class AchievementCatalog
{
    private const string File = "achievements.json";

    public static List<Achievement> Load() => [.. Json.Read<JsonElement[]>(Content.ReadText(File)).Select(Read)];

    private static Achievement Read(JsonElement entry)
    {
        // The list is built in full at once, so one unknown kind makes Load throw instead of
        // returning the other entries.
        Type kind = entry.GetProperty("kind").GetString() switch
        {
            "Action" => typeof(AchievementAction),
            "Time" => typeof(AchievementTime),
            "Progression" => typeof(AchievementProgression),
            "NoHint" => typeof(AchievementNoHint),
            "Complete" => typeof(AchievementComplete),
            var other => throw new ContentException($"{File}: there is no kind of achievement named \"{other}\"."),
        };
        return (Achievement)entry.Deserialize(kind, Json.Options)!;
    }
}
