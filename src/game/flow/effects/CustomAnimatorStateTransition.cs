namespace QNT.States;

/// <summary>An animator effect that looks its animator up by the name of an active object, each time it starts.</summary>
public sealed class CustomAnimatorStateTransition : AnimatorStateTransition
{
    public string animator_name = "";

    public override void SetParameters(List<SerializableParameter> parameters)
    {
        base.SetParameters(parameters);
        animator_name = parameters.ElementAtOrDefault(1)?.stringVal ?? "";
    }

    public override void OnStartTransition(SerializableTransition transitionInfo, TransitionEffectType type)
    {
        animator = Scenes.Find(animator_name)?.Get<Animator>();
        base.OnStartTransition(transitionInfo, type);
    }
}
