using System.Threading;

namespace Nuvik.Framework.Utility;

/// <summary>Counts events from any thread, and gives their rate over half-second windows of real time.</summary>
public sealed class Counter(string label)
{
    private const int WindowsPerSecond = 2;
    private const float Window = 1f / WindowsPerSecond;

    private int _accumulator;
    private float _windowEnd = Time.RealNow + Window;

    public string Label { get; set; } = label;

    /// <summary>Events per second in the last window that closed.</summary>
    public int CurrentRate { get; set; }

    public void Increment() => Interlocked.Increment(ref _accumulator);

    /// <summary>Call it once a frame. It closes at most one window.</summary>
    public void UpdateRate()
    {
        if (Time.RealNow <= _windowEnd)
            return;

        CurrentRate = WindowsPerSecond * Interlocked.Exchange(ref _accumulator, 0);
        _windowEnd += Window;
    }
}
