using System.Globalization;

namespace kel;

/// <summary>Number parsing and printing that knows "inf", "-inf", "min" and "max", and small cleaning operations.</summary>
public static class StringExtensions
{
    private const int NoCacheLowest = 1_000_000;
    private const int NoCacheLimit = 8_000_000;

    /// <summary>The URL with a random parameter that defeats caches.</summary>
    public static string URLNoCache(this string url) => $"{url}{(url.Contains('?') ? '&' : '?')}nch={NoCacheNumber()}{NoCacheNumber()}";

    public static string Unquote(this string s) => s.Trim('"');

    /// <summary>The text without any of the characters of <paramref name="from"/>.</summary>
    public static string CleanFrom(this string s, string from) => string.Concat(s.Where(c => !from.Contains(c)));

    /// <summary>The text with slashes in place of backslashes.</summary>
    public static string CleanPath(this string s) => s.Replace('\\', '/');

    /// <summary>Parses a float; a NaN becomes 0.</summary>
    public static bool AsFloat(this string? i, out float v)
    {
        (bool parsed, v) = i switch
        {
            "-inf" => (true, float.NegativeInfinity),
            "inf" => (true, float.PositiveInfinity),
            "min" => (true, float.MinValue),
            "max" => (true, float.MaxValue),
            _ => (ParseFloat(i, out float number), float.IsNaN(number) ? 0 : number),
        };
        return parsed;
    }

    /// <summary>Parses an integer; no text at all counts as 0.</summary>
    public static bool AsInt(this string? i, out int v)
    {
        (bool parsed, v) = i switch
        {
            null or "" => (true, 0),
            "min" => (true, int.MinValue),
            "max" => (true, int.MaxValue),
            _ => (int.TryParse(i, CultureInfo.InvariantCulture, out int number), number),
        };
        return parsed;
    }

    public static float ToFloat(this string? i, float def = 0) => i.AsFloat(out float v) ? v : def;

    public static int ToInt(this string? i, int def = 0) => i.AsInt(out int v) ? v : def;

    /// <summary>Whether the text is a float, or one of the words half typed.</summary>
    public static bool LikeFloat(this string i) => "-inf".Contains(i) || i.LikeInt();

    /// <summary>Whether the text is a number, with or without a fraction, or "min" or "max" half typed.</summary>
    public static bool LikeInt(this string i) => "min".Contains(i) || "max".Contains(i) || ParseFloat(i, out _);

    public static string AsString(this float v) => v switch
    {
        float.NegativeInfinity => "-inf",
        float.PositiveInfinity => "inf",
        float.MaxValue => "max",
        float.MinValue => "min",
        _ => v.ToString("G7", CultureInfo.InvariantCulture),
    };

    public static string AsString(this int v) => v switch
    {
        int.MinValue => "min",
        int.MaxValue => "max",
        _ => v.ToString(CultureInfo.InvariantCulture),
    };

    public static string AsString(this Vector3 v) => Bracket(v.X, v.Y, v.Z);

    public static string AsString(this Vector4 v) => Bracket(v.X, v.Y, v.Z, v.W);

    public static string AsString(this Quaternion q) => Bracket(q.X, q.Y, q.Z, q.W);

    private static string Bracket(params float[] components) => $"( {string.Join(", ", components.Select(AsString))} )";

    private static bool ParseFloat(string? text, out float value) => float.TryParse(text, CultureInfo.InvariantCulture, out value);

    private static int NoCacheNumber() => SharedRandom.Range(NoCacheLowest, NoCacheLimit);
}
