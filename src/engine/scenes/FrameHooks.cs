using System.Reflection;

namespace Falvin.Engine;

/// <summary>For each per-frame hook, the running components that override it, in the order they were enabled.</summary>
internal static class FrameHooks
{
    private static readonly Hook[] PerFrame = [Hook.FixedUpdate, Hook.Update, Hook.Animate, Hook.LateUpdate, Hook.Gui];
    private static readonly List<Component?>[] Listeners = [.. PerFrame.Select(_ => new List<Component?>())];
    private static readonly Dictionary<Type, Hook[]> OverriddenByType = [];
    private static readonly Queue<Component> NotStarted = [];

    public static void Add(Component component)
    {
        foreach (Hook hook in Overridden(component.GetType()))
            Listeners[(int)hook].Add(component);
        if (!component.HasStarted)
            NotStarted.Enqueue(component);
    }

    public static void Remove(Component component)
    {
        // Leaves a hole, because the list may be in the middle of being run.
        foreach (Hook hook in Overridden(component.GetType()))
        {
            List<Component?> listeners = Listeners[(int)hook];
            listeners[listeners.LastIndexOf(component)] = null;
        }
    }

    public static void StartNewComponents()
    {
        while (NotStarted.TryDequeue(out Component? component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Call(Hook.Start);
        }
    }

    /// <summary>Calls a hook on its listeners. One that is enabled meanwhile gets its turn in the next run.</summary>
    public static void Run(Hook hook)
    {
        StartNewComponents();
        List<Component?> listeners = Listeners[(int)hook];
        for (int i = 0, count = listeners.Count; i < count; i++)
            listeners[i]?.Call(hook);
        Compact(hook);
    }

    public static void Compact(Hook hook) => Listeners[(int)hook].RemoveAll(static listener => listener is null);

    public static void Reset()
    {
        NotStarted.Clear();
        foreach (Hook hook in PerFrame)
            Compact(hook);
    }

    private static Hook[] Overridden(Type type)
    {
        if (!OverriddenByType.TryGetValue(type, out Hook[]? hooks))
            OverriddenByType[type] = hooks = FindOverridden(type);
        return hooks;
    }

    private static Hook[] FindOverridden(Type type) =>
    [
        .. PerFrame.Where(hook =>
            type.GetMethod("On" + hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component)),
    ];
}
