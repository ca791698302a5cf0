namespace Falvin.Engine;

/// <summary>The objects and components that wait for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Target, float Due)> Pending = [];

    public static void Schedule(EngineObject target, float delay) => Pending.Add((target, Time.Now + delay));

    public static void Run()
    {
        // A destroy hook may schedule more, which this same pass picks up.
        int kept = 0;
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Due <= Time.Now)
                Pending[i].Target.DestroyNow();
            else
                Pending[kept++] = Pending[i];
        }
        Pending.RemoveRange(kept, Pending.Count - kept);
    }

    public static void Reset() => Pending.Clear();
}
