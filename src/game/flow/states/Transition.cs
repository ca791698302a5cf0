namespace QNT.States;

/// <summary>An effect that plays as a state is left or entered.</summary>
public abstract class Transition : Component
{
    public abstract void SetParameters(List<SerializableParameter> parameters);

    public virtual void OnStartTransition(SerializableTransition transitionInfo, TransitionEffectType type) { }

    /// <param name="normalizedTime">0 in the first call, 1 or a little more in the last.</param>
    public virtual void UpdateTransition(float normalizedTime) { }

    public virtual void OnEndTransition() { }

    public virtual void OnLoadingProgress(float progress) { }

    public virtual void OnLoadingComplete() { }
}
