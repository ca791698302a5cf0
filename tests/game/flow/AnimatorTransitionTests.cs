/*
 * Checks that a state transition effect plays a named clip on a named object's animator and fits
 * its length to the transition time.
 */
using QNT.States;

namespace Falvin.Game.Tests;

public sealed class AnimatorTransitionTests
{
    [Theory]
    [InlineData(TransitionEffectType.OutTransition, 0.5)]
    [InlineData(TransitionEffectType.InTransition, 0)]
    public void TheNamedAnimatorsClipLastsAsLongAsTheEffect(TransitionEffectType type, double seconds)
    {
        using var engine = TestEngine.Headless();
        new SceneObject("Curtain").With(out Animator animator).With(out CustomAnimatorStateTransition effect).Spawn();
        animator.Add("Close", 1);
        // The clip's name comes first, then the object's. The clip has length 1, so ending after
        // 0.5 s means playing it at double speed.
        effect.SetParameters([new() { stringVal = "Close" }, new() { stringVal = "Curtain" }]);

        effect.OnStartTransition(new SerializableTransition { outTransitionTime = 0.5f, inTransitionTime = 0 }, type);
        Assert.True(animator.IsPlaying);
        engine.StepUntil(() => !animator.IsPlaying, "the clip's end");

        // The tolerance allows for the clip's end being noticed only on a whole frame.
        Assert.Equal(seconds, engine.Clock.Now, tolerance: 0.02);
    }
}
