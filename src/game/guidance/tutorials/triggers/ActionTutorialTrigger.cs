namespace Falvin.Game;

/// <summary>Ends its step on an event, which it listens to only while the step runs. It serves one run of the step.</summary>
public abstract class ActionTutorialTrigger : CustomTutorialLogic
{
    public bool completed { get; private set; }

    /// <summary>The event that is waited for.</summary>
    protected abstract event Action action;

    protected static GameState Game => GameState.I!;

    public override void CustomEnterLogic() => action += Complete;

    public override void CustomExitLogic() => action -= Complete;

    public override bool CheckEndTrigger() => completed;

    private void Complete() => completed = true;
}

/// <summary>An <see cref="ActionTutorialTrigger"/> for an event with an argument, which it may be choosy about.</summary>
public abstract class ActionTutorialTrigger<T> : CustomTutorialLogic
{
    public bool completed { get; private set; }

    /// <summary>The event that is waited for.</summary>
    protected abstract event Action<T> action;

    public override void CustomEnterLogic() => action += Hear;

    public override void CustomExitLogic() => action -= Hear;

    public override bool CheckEndTrigger() => completed;

    protected virtual bool Counts(T argument) => true;

    private void Hear(T argument) => completed |= Counts(argument);
}
