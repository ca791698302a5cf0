namespace QNT.States;

/// <summary>One screen of the flow, on the root object that holds that screen.</summary>
public class State : Component
{
    public event Action? OnEnterStateEvent;

    public event Action? OnActiveStateEvent;

    public event Action? OnExitStateEvent;

    /// <summary>The root object has been activated; the in effect is about to play.</summary>
    public virtual void OnEnterState(TransitionParameters? parameters, Loader? loader) => OnEnterStateEvent?.Invoke();

    /// <summary>The transition is over, and the state may start another.</summary>
    public virtual void OnActiveState() => OnActiveStateEvent?.Invoke();

    /// <summary>The out effect has played.</summary>
    public virtual void OnExitState(int nextState) => OnExitStateEvent?.Invoke();
}
