/*
 * Holds the running tasks in a list that Start appends to and Resume walks once per phase. Stopped
 * tasks stay listed until Resume has finished its walk, so stopping one never shifts the indices
 * of a loop in progress.
 */
namespace Falvin.Engine;

/// <summary>All running tasks, resumed in the order they were started.</summary>
internal static class FrameTasks
{
    private static readonly List<FrameTask> Running = [];

    public static FrameTask Start(Component owner, IEnumerator steps)
    {
        var task = new FrameTask(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            EngineLog.Warning($"A task of {owner} was not started, because the object is not active.");
            // Marks the task done, so another task that yields it is not held up.
            task.Stop();
            return task;
        }
        // Listed before its first step, so a StopAll made during that step finds it.
        Running.Add(task);
        task.Step();
        return task;
    }

    public static void StopAll(Component owner)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].Owner == owner)
                Running[i].Stop();
        }
    }

    public static void Resume(TaskPhase phase)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].ResumeIfDue(phase);
        Running.RemoveAll(static task => task.IsDone);
    }

    public static void Reset() => Running.Clear();
}
