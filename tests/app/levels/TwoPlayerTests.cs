/*
 * Plays the level duo-0 in a window, once with keys and pointer at work in the same frames and
 * once with a drag on the piece that must stay. Input is queued and takes effect as the engine
 * steps, so the tests queue, step, and only then read positions and state. The pixels to press
 * come from points on the pieces, projected through the camera.
 */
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
        // Counting from 1 moves the pointer in the first frame already; by frame 20 it is 120
        // pixels to the right, with W held all the while.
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
        // Read after the pointer's release has been stepped, so neither the drag nor its end may
        // let go of the wand's piece.
        Assert.True(GrabTool.I!.interacting, "The drag let go of the wand's piece.");
    });

    [Fact]
    public void AFixedPieceThatThePointerTriesToDragSaysThatItStays() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("duo-0");
        StaticObject fixedPiece = Scenes.Find<StaticObject>()!;

        // The others stand in their places, where the next look at the shadow would win.
        InteractableObject[] others = [.. Scenes.FindAll<Grabbable>(), .. Scenes.FindAll<TouchObject>()];
        foreach (ISliding piece in others.Cast<ISliding>())
            piece.Owner.Transform.LocalPosition = piece.solution_position;
        engine.Step(2);
        // A lower score is better. That it reaches the threshold before the drag gives the last
        // check its weight: the pieces stand right, and still the drag must not win.
        Assert.True(GameState.I!.eval.eval_value <= GameState.I.level_data!.victory_threshold, "The pieces in their places do not win.");

        Vector3[] places = [.. others.Append<InteractableObject>(fixedPiece).Select(piece => piece.Transform.Position)];
        Quaternion rest = fixedPiece.Transform.LocalRotation;
        // Tries each outermost corner at 80, 50 and 20 percent of its way from the mesh's origin,
        // and takes the first pixel whose ray meets the fixed piece and nothing on the touch
        // layer. First throws if no pixel passes.
        Vector2 from = MeshCollider.Outermost(fixedPiece.Owner.GetInChildren<MeshRenderer>()!.Mesh!.Vertices)
            .SelectMany(corner => new[] { 0.8f, 0.5f, 0.2f }.Select(share => fixedPiece.Transform.TransformPoint(corner * share)))
            .Select(ScriptedPlayer.PixelOf)
            .First(pixel => Seen(pixel, LevelLayers.Casters)?.Parent == fixedPiece.Owner && Seen(pixel, LevelLayers.Touch) is null);

        Input.Queue.MovePointer(from);
        Input.Queue.Press(Key.PointerLeft);
        (float rocked, bool locked) = (0, false);
        for (int frame = 1; frame <= 10; frame++)
        {
            Input.Queue.MovePointer(from + new Vector2(8 * frame, 0));
            engine.Step();
            // The widest angle and any sight of the lock are kept over the frames, because the
            // piece must be back at rest by the time they are checked.
            rocked = MathF.Max(rocked, Rotations.Angle(rest, fixedPiece.Transform.LocalRotation));
            locked |= fixedPiece.sign is { ActiveInHierarchy: true };
        }

        Input.Queue.Release(Key.PointerLeft);
        engine.StepSeconds(1);
        Assert.Single(engine.Sound.Played, "sfx_piece_stays");
        Assert.True(locked, "The fixed piece shows no lock.");
        Assert.True(rocked > 1, $"The fixed piece rocked by only {rocked} degrees.");
        Assert.Equal(rest, fixedPiece.Transform.LocalRotation);
        Assert.All(places.Zip(others.Append<InteractableObject>(fixedPiece)),
            place => Assert.True(Vector3.Distance(place.First, place.Second.Transform.Position) < 0.01f, $"The drag moved {place.Second}."));
        Assert.False(GameState.I.victory, "A drag on the fixed piece won the level.");

        // The mask holds the bit of one layer only; a miss gives null, which cannot pass for the
        // fixed piece.
        static SceneObject? Seen(Vector2 pixel, int layer) =>
            Physics.Raycast(Camera.Main!.ScreenToRay(pixel), out CastHit hit, layerMask: 1 << layer) ? hit.Collider.Owner : null;
    });
}
