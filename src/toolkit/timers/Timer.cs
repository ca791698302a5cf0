namespace kel;

/// <summary>A deadline in game time, read and never stepped. No reading is clamped: progress goes on past 1.</summary>
public struct Timer
{
    public float duration;
    public float targetTime;

    /// <summary>Set by a start; only the owner clears it.</summary>
    public bool active;

    public bool uses_fixed_time;

    public Timer(float duration, bool autostart = true, bool uses_fixed_time = false)
    {
        this.duration = duration;
        this.uses_fixed_time = uses_fixed_time;
        if (autostart)
            Reset();
    }

    /// <summary>Starts the timer from now.</summary>
    public void Reset()
    {
        active = true;
        targetTime = time() + duration;
    }

    /// <summary>Starts the timer from now with a new duration.</summary>
    public void Reset(float duration)
    {
        this.duration = duration;
        Reset();
    }

    public readonly float PassedTime() => time() - targetTime + duration;

    public readonly float RemainingTime() => targetTime - time();

    public readonly float RemainingPercentage() => RemainingTime() / duration;

    public readonly float ProgressPercentage() => 1 - RemainingPercentage();

    private readonly float time() => uses_fixed_time ? Time.FixedNow : Time.Now;
}
