using System.Collections.Concurrent;

namespace Nuvik.Framework.Core;

/// <summary>Actions that any thread may add, and that the host runs in order on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action?> _actions = [];

    public void Enqueue(Action? action) => _actions.Enqueue(action);

    /// <summary>Runs every waiting action, and those that are added meanwhile.</summary>
    internal void Drain()
    {
        while (_actions.TryDequeue(out var action))
            Runtime.Guard(action, "An action queued for the board host");
    }

    internal void Clear() => _actions.Clear();
}
