namespace kel;

/// <summary>A countdown and interval timer that its owner steps once per frame. Keep it in a field: a copy is another timer.</summary>
public struct Chronos
{
    private static long first_now;

    /// <summary>Seconds left of a countdown, or seconds gathered by <see cref="Each"/>.</summary>
    public float t;

    /// <summary>The duration of the last countdown.</summary>
    public float request;

    /// <summary>The frame's duration in game time.</summary>
    public static float delta => Time.Delta;

    /// <summary>The elapsed fraction of a running countdown; 0 once it has run out.</summary>
    public readonly float progress => request == 0 || t <= 0 ? 0 : 1 - t / request;

    /// <summary>Seconds of wall-clock time since the first call.</summary>
    public static float now()
    {
        long ticks = DateTime.UtcNow.Ticks;
        if (first_now == 0)
            first_now = ticks;
        return (float)TimeSpan.FromTicks(ticks - first_now).TotalSeconds;
    }

    /// <summary>Starts a countdown; false when that interrupted one.</summary>
    public bool Charge(float secs)
    {
        bool wasIdle = t <= 0;
        t = request = secs;
        return wasIdle;
    }

    /// <summary>Steps the countdown; false once it has run out.</summary>
    public bool CoolDown()
    {
        float left = t - delta;
        t = MathF.Max(left, 0);
        return left >= 0;
    }

    /// <summary>Steps the interval; true every so many seconds. Missed intervals fire only once.</summary>
    public bool Each(float secs)
    {
        t = MathF.Max(t, 0) + delta;
        if (t <= secs)
            return false;

        t = secs > 0 ? t % secs : 0;
        return true;
    }

    /// <summary>Stops the timer and returns what was left.</summary>
    public float Reset()
    {
        float left = t;
        t = 0;
        return left;
    }
}
