/*
 * Queues a press, a release and two moves between frames, and checks that the input spreads them
 * over several frames so that a quick click is not lost.
 */
namespace Falvin.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void AnInstantClickIsHeldForAFrameWhereItWasMade()
    {
        using var engine = TestEngine.Headless();
        Input.Queue.MovePointer(new Vector2(10, 20));
        Input.Queue.Press(Key.PointerLeft);
        Input.Queue.Release(Key.PointerLeft);
        Input.Queue.MovePointer(new Vector2(500, 500));

        // The first step shows the press, the second the release, still at (10, 20), and only the
        // third lets the later move through.
        engine.Step();
        Assert.True(Input.WasPressed(Key.PointerLeft) && Input.IsHeld(Key.PointerLeft));
        engine.Step();
        Assert.True(Input.WasReleased(Key.PointerLeft));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
        engine.Step();
        Assert.False(Input.WasReleased(Key.PointerLeft));
        Assert.Equal(new Vector2(500, 500), Input.PointerPosition);
    }
}
