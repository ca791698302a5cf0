using System.Threading;

namespace Falvin.Engine;

/// <summary>A clock that moves by the same step in every frame, however long the frame took. Sleeping only moves it on.</summary>
public sealed class SteppedClock(double framesPerSecond = 60) : IClock
{
    private long ticks;

    public double FramesPerSecond { get; set; } = framesPerSecond;

    public double Now => Interlocked.Read(ref ticks) / (double)TimeSpan.TicksPerSecond;

    public void Sleep(TimeSpan duration) => Interlocked.Add(ref ticks, duration.Ticks);

    public void BeginFrame() => Interlocked.Add(ref ticks, (long)Math.Ceiling(TimeSpan.TicksPerSecond / FramesPerSecond));
}
