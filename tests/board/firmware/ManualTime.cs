/*
 * Replaces the clock for code that takes a TimeProvider, so a test decides when timers fire.
 * Advance counts every timer down one second at a time, on the calling thread.
 */
using System.Threading;
using System.Threading.Tasks;

namespace Falvin.Board.Tests;

/// <summary>Timers that tick only when a test moves the time on.</summary>
internal sealed class ManualTime : TimeProvider
{
    private readonly List<ManualTimer> timers = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        timers.Add(new ManualTimer(() => callback(state)));
        timers[^1].Change(dueTime, period);
        return timers[^1];
    }

    public void Advance(int seconds)
    {
        for (var second = 0; second < seconds; second++)
            timers.ForEach(timer => timer.Tick());
    }

    private sealed class ManualTimer(Action callback) : ITimer
    {
        private int secondsLeft, interval;

        public void Tick()
        {
            // Zero means off: the next tick makes it -1 and nothing fires. A period of zero
            // therefore gives a single shot.
            if (--secondsLeft != 0)
                return;
            secondsLeft = interval;
            callback();
        }

        /// <summary>
        /// Expects whole seconds below a minute; an infinite time has a Seconds of 0 and switches
        /// the timer off.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            (secondsLeft, interval) = (dueTime.Seconds, period.Seconds);
            return true;
        }

        public void Dispose() => secondsLeft = 0;

        public ValueTask DisposeAsync() => throw new NotSupportedException();
    }
}
