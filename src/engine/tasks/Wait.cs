using System.Threading;
using System.Threading.Tasks;

namespace Falvin.Engine;

/// <summary>Something a task can yield to pause until it is done. It is asked once a frame, from the next frame on.</summary>
public abstract class Wait
{
    private static int elsewhere;

    /// <summary>Resumes after this frame is drawn, before destroyed objects go.</summary>
    public static Wait EndOfFrame { get; } = new ForEndOfFrame();

    public abstract bool IsDone { get; }

    /// <summary>How many pieces of work on other threads that tasks wait for through <see cref="For"/> have not yet ended.</summary>
    public static int WorkElsewhere => Volatile.Read(ref elsewhere);

    internal virtual TaskPhase Phase => TaskPhase.Update;

    /// <summary>Game time from now; it never ends while the time scale is 0.</summary>
    public static Wait Seconds(float seconds)
    {
        double end = Time.PreciseNow + seconds;
        return Until(() => Time.PreciseNow >= end);
    }

    /// <summary>Real time from the moment of the call, which may lie well into a long frame.</summary>
    public static Wait RealSeconds(float seconds)
    {
        double end = Time.Clock.Now + seconds;
        return Until(() => Time.PreciseRealNow >= end);
    }

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>Resumes when work on another thread has ended, whether it succeeded or not.</summary>
    public static Wait For(Task work)
    {
        Interlocked.Increment(ref elsewhere);
        work.ContinueWith(_ => Interlocked.Decrement(ref elsewhere), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return Until(() => work.IsCompleted);
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }

    private sealed class ForEndOfFrame : Wait
    {
        public override bool IsDone => true;

        internal override TaskPhase Phase => TaskPhase.EndOfFrame;
    }
}
