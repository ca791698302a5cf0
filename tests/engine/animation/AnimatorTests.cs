/*
 * Plays clips on an animator in a headless engine and checks the order of poses, events and
 * follow-on clips, the clock it runs by, and what hiding its object does.
 */
namespace Falvin.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly Animator animator = new SceneObject().Spawn().Attach<Animator>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AClipEndsOnItsLastPoseRaisesEachEventOnceAndLeadsOn()
    {
        float pose = -1;
        List<string> events = [];
        animator.Add("Open", 1, t => pose = t).OnEnd(() => events.Add("end")).At(0.5f, () => events.Add("middle")).Then("Idle");
        animator.Add("Idle", 0.1f).Looping().At(0.5f, () => events.Add("idle"));
        animator.Speed = 2;

        animator.Play("Open");
        Assert.Equal(0, pose);
        // At double speed 0.6 seconds cover 1.2 of clip time. Open uses 1, and the 0.2 left over
        // carry into Idle, which is 0.1 long and so passes its halfway event twice.
        engine.StepSeconds(0.6);

        Assert.Equal(1, pose);
        Assert.Equal(["middle", "end", "idle", "idle"], events);
    }

    [Fact]
    public void OnlyRealTimeGoesOnWhileTheGameStandsStill()
    {
        animator.Add("Exit", 0.2f);
        // The trigger starts the clip of the same name.
        animator.SetTrigger("Exit");
        Time.Scale = 0;
        engine.StepSeconds(0.3);
        Assert.Equal(0, animator.NormalizedTime);

        animator.UsesRealTime = true;
        engine.StepSeconds(0.3);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void AnEventThatHidesTheObjectEndsPlaybackAndShowingItStartsTheDefaultState()
    {
        animator.Add("Enter", 1);
        // Close leads back to itself, so playback would go on for ever if hiding the object did
        // not end it.
        animator.Add("Close", 0.1f).OnEnd(() => animator.Owner.Active = false).Then("Close");
        animator.DefaultState = "Enter";
        animator.Play("Close");
        engine.StepSeconds(0.2);

        animator.Owner.Active = true;

        Assert.Equal("Enter", animator.CurrentClip?.Name);
    }
}
