namespace QNT.States;

/// <summary>Plays an animator's state, at the speed that fits a one-second clip into the effect's duration.</summary>
public class AnimatorStateTransition : Transition
{
    /// <summary>An effect without duration still needs a finite speed.</summary>
    private const float ShortestDuration = 0.001f;

    public Animator? animator;
    public string state_name = "";

    public override void SetParameters(List<SerializableParameter> parameters) => state_name = parameters.FirstOrDefault()?.stringVal ?? "";

    public override void OnStartTransition(SerializableTransition transitionInfo, TransitionEffectType type)
    {
        if (animator.IfAlive() is not { } target)
        {
            EngineLog.Warning($"{this} has no animator to play \"{state_name}\" on.");
            return;
        }

        bool isLeaving = type == TransitionEffectType.OutTransition;
        float duration = isLeaving ? transitionInfo.outTransitionTime : transitionInfo.inTransitionTime;
        target.Speed = 1 / MathF.Max(duration, ShortestDuration);
        target.Play(state_name);
    }
}
