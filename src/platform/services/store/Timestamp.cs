using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace zel;

/// <summary>The text form of a UTC time in file names, save games and play sessions. Text order is time order.</summary>
public static class Timestamp
{
    public const string Format = "yyyy-MM-dd_HH-mm-ss-ff";

    public static string Of(DateTime utc) => utc.ToString(Format, CultureInfo.InvariantCulture);

    public static bool IsValid([NotNullWhen(true)] string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
