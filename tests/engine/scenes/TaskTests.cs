/*
 * Checks how tasks started on a component advance, wait and end. The tests hand enumerators to
 * owner.StartTask, often wrapped in Nested so that waiting on an inner enumerator is covered as
 * well, then step the engine and look at IsDone or at the fields that CountForever changes.
 */
namespace Falvin.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    /// <summary>
    /// Field initializers run from top to bottom, so the engine exists before the owner is spawned.
    /// </summary>
    private readonly Component owner = new SceneObject().Spawn().Attach<Plain>();
    private int steps;
    private bool unwound;

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("blink", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void ATaskEndsWithItsOwner(string fate, bool survives)
    {
        // CountForever makes steps 1 inside this call, and each frame adds one: 3 after two
        // frames, then 5 if the task lives on for two more.
        owner.StartTask(Nested(CountForever()));
        engine.Step(2);

        if (fate is "deactivate" or "blink")
            owner.Owner.Active = false;
        // Switching back on within the same frame does not revive the task; its end came with the
        // deactivation.
        if (fate is "blink")
            owner.Owner.Active = true;
        if (fate is "destroy")
            owner.DestroyNow();
        if (fate is "disable")
            owner.Enabled = false;
        engine.Step(2);

        Assert.Equal(survives ? 5 : 3, steps);
        Assert.Equal(!survives, unwound);
    }

    /// <summary>
    /// An empty enumerator two levels down yields nothing to wait for, so the outer task is done
    /// before StartTask returns.
    /// </summary>
    [Fact]
    public void ATaskThatNeverWaitsEndsInsideTheCallThatStartsIt() =>
        Assert.True(owner.StartTask(Nested(Nested(Array.Empty<object>().GetEnumerator()))).IsDone);

    [Fact]
    public void GameTimeStandsStillWhileRealTimeGoesOn()
    {
        Time.Scale = 0;
        FrameTask game = owner.StartTask(Nested(Wait.Seconds(1)));
        FrameTask real = owner.StartTask(Nested(Wait.RealSeconds(1)));

        engine.Step(59);
        Assert.False(real.IsDone);
        engine.Step();
        Assert.Equal((false, true), (game.IsDone, real.IsDone));

        // Nothing of the game wait has passed at scale 0. With 60 frames to the second, 31 frames
        // at scale 2 make about 1.03 s, just over the second asked for.
        Time.Scale = 2;
        engine.Step(31);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        owner.StartTask(CountForever());
        // These frames absorb one-time allocations, so that the measured hundred show only the
        // steady cost, including Plain's move in every update.
        engine.Step(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerator Nested(object inner)
    {
        yield return inner;
    }

    private IEnumerator CountForever()
    {
        try
        {
            for (steps++; ; steps++)
                yield return null;
        }
        finally
        {
            // The loop has no exit, so this runs only when the enumerator is disposed; it proves
            // that ending the outer task also disposes the nested one.
            unwound = true;
        }
    }

    private sealed class Plain : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.One;
    }
}
