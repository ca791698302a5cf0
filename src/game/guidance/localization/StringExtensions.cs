namespace Falvin.Game;

public static class StringExtensions
{
    /// <summary>The text of a bare key in the current language, or null when it has none.</summary>
    public static string? Localize(this string key) => Languages.TextOf(key);
}
