namespace zel;

// Wrong PINs in a row: a few are free, then each one makes the next try wait, twice as long as the one before.
public sealed partial class Nuvik
{
    private const int FreePinTries = 5;
    private const double FirstPinWaitSeconds = 15;
    private const double LongestPinWaitSeconds = 600;

    private readonly Dictionary<string, (int Wrong, double Until, double Length)> pin_tries = [];

    /// <summary>The seconds before the player's PIN may be tried again; 0 when it may be now.</summary>
    public double pin_wait_seconds(string user_guid) =>
        pin_tries.TryGetValue(user_guid, out var tries) ? Math.Max(0, tries.Until - Time.RealNow) : 0;

    /// <summary>How long the present wait is in all, so that what is left of it can be shown; 0 when there is none.</summary>
    public double pin_wait_length(string user_guid) =>
        pin_wait_seconds(user_guid) > 0 ? pin_tries[user_guid].Length : 0;

    private void note_pin_try(string user_guid, bool was_right)
    {
        if (was_right)
        {
            pin_tries.Remove(user_guid);
            return;
        }

        int wrong = pin_tries.GetValueOrDefault(user_guid).Wrong + 1;
        double wait = wrong < FreePinTries
            ? 0
            : Math.Min(FirstPinWaitSeconds * Math.Pow(2, wrong - FreePinTries), LongestPinWaitSeconds);
        pin_tries[user_guid] = (wrong, Time.RealNow + wait, wait);
        if (wait > 0)
            log($"{wrong} wrong PINs in a row: the next try waits {wait} s");
    }
}
