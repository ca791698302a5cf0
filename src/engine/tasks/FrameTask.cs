/*
 * Runs a stack of iterators as one task, innermost on top. Step, called at the start and then
 * through ResumeIfDue, lets RunToNextPause advance the top iterator until it yields something to
 * wait for. An exception, a Stop or the end of the outermost iterator sets hasEnded, after which
 * Unwind disposes whatever is left.
 */
namespace Falvin.Engine;

/// <summary>A running iterator, started by <see cref="Component.StartTask"/>. Another task can yield it to wait for its end.</summary>
public sealed class FrameTask : Wait
{
    private readonly Stack<IEnumerator> nested = [];
    private Wait? waitingFor;
    private int pausedInFrame;
    /// <summary>
    /// While this is set, Stop only marks the end and Step unwinds afterwards, because an iterator
    /// cannot be disposed properly in the middle of its own MoveNext.
    /// </summary>
    private bool isStepping;
    private bool hasEnded;

    internal FrameTask(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nested.Push(steps);
    }

    /// <summary>True once the task has finished, failed or been stopped.</summary>
    public override bool IsDone => hasEnded;

    internal Component Owner { get; }

    /// <summary>Ends the task where it is. Its pending <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        hasEnded = true;
        if (!isStepping)
            Unwind();
    }

    internal void ResumeIfDue(TaskPhase phase)
    {
        bool isItsPhase = (waitingFor?.Phase ?? TaskPhase.Update) == phase;
        // Keeps a task that paused earlier in this frame from running again in the same frame's
        // update. The end-of-frame phase is exempt, so a task can pause in frame 10's update and
        // resume at the end of frame 10.
        bool pausedJustNow = phase == TaskPhase.Update && pausedInFrame == Time.FrameCount;
        if (!hasEnded && isItsPhase && !pausedJustNow)
            Step();
    }

    internal void Step()
    {
        isStepping = true;
        try
        {
            // IsDone is asked inside the try, so a condition that throws ends the task.
            if (waitingFor is null || waitingFor.IsDone)
                RunToNextPause();
        }
        catch (Exception error)
        {
            hasEnded = true;
            EngineLog.Exception(error, $"A task of {Owner}");
        }
        isStepping = false;
        if (hasEnded)
            Unwind();
    }

    private void RunToNextPause()
    {
        while (!hasEnded)
        {
            IEnumerator steps = nested.Peek();
            if (!steps.MoveNext())
            {
                nested.Pop();
                // When an inner iterator finishes, the loop goes on with its caller without a
                // pause.
                hasEnded |= nested.Count == 0;
                continue;
            }

            switch (steps.Current)
            {
                case IEnumerator inner:
                    nested.Push(inner);
                    break;
                // Must precede the Wait case: a finished task costs no frame, an unfinished one is
                // waited for.
                case FrameTask { IsDone: true }:
                    break;
                case null or Wait:
                    waitingFor = steps.Current as Wait;
                    pausedInFrame = Time.FrameCount;
                    return;
                default:
                    throw new InvalidOperationException($"A task cannot wait for a {steps.Current.GetType().Name}.");
            }
        }
    }

    private void Unwind()
    {
        while (nested.TryPop(out IEnumerator? steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, $"Stopping a task of {Owner}");
            }
        }
    }
}
