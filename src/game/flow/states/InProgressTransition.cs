namespace QNT.States;

/// <summary>What the manager knows about the transition it is running.</summary>
public sealed class InProgressTransition
{
    public required SerializableTransition serializableTransition;
    public required SerializableState toState;
    public required Loader loader;
    public TransitionParameters? transitionParameters;
    public Transition? outEffect;
    public Transition? inEffect;
    public State? nextState;
}
