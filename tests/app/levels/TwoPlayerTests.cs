using Falvin.Game;

namespace Falvin.App.Tests;

public sealed class TwoPlayerTests
{
    [Fact]
    public void OneCarriesWithTheKeysWhileTheOtherDragsWithThePointer() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("duo-0");
        Grabbable carried = Scenes.Find<Grabbable>()!;
        TouchObject dragged = Scenes.Find<TouchObject>()!;
        player.Grab(carried);
        (Vector3 carriedFrom, Vector3 draggedFrom) = (carried.Transform.Position, dragged.Transform.Position);

        // The front of the touch piece, where the pointer can take it.
        Vector2 from = ScriptedPlayer.PixelOf(draggedFrom with { Z = -Stage.TouchHalfDepth });
        Input.Queue.MovePointer(from);
        Input.Queue.Press(Key.PointerLeft);
        Input.Queue.Press(Key.W);
        for (int frame = 1; frame <= 20; frame++)
        {
            Input.Queue.MovePointer(from + new Vector2(6 * frame, 0));
            engine.Step();
        }

        Input.Queue.Release(Key.W);
        Input.Queue.Release(Key.PointerLeft);
        engine.Step();

        Assert.True(carried.Transform.Position.Y > carriedFrom.Y + 1, "The wand's piece did not rise with the keys.");
        Assert.True(dragged.Transform.Position.X > draggedFrom.X + 1, "The pointer's piece did not follow the drag.");
        Assert.True(GrabTool.I!.interacting, "The drag let go of the wand's piece.");
    });
}
