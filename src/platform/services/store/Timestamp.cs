using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace zel;

/// <summary>The text form of a UTC time in file names, save games and play sessions. Text order is time order.</summary>
public static class Timestamp
{
    public const string Format = "yyyy-MM-dd_HH-mm-ss-ff";

    public static string Of(DateTime utc) => utc.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>A hundredth of a second after a valid timestamp, if there is such a time.</summary>
    public static string After(string text)
    {
        long ticks = DateTime.ParseExact(text, Format, CultureInfo.InvariantCulture).Ticks + 10 * TimeSpan.TicksPerMillisecond;
        return Of(new DateTime(Math.Min(ticks, DateTime.MaxValue.Ticks)));
    }

    public static bool IsValid([NotNullWhen(true)] string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
