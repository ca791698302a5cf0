using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Lets the second player drag the touch pieces. It sits on a widget that covers the window.</summary>
public sealed class TouchInteraction : Component, IDragHandler
{
    private const float Reach = 200;
    private const float SurfaceOffset = 0.8f;
    private const float SideLimit = 16;
    private const float TopLimit = 25;

    private GameState game_state = null!;
    private Vector3 delta;

    /// <summary>The camera that the player looks through; the main camera unless set.</summary>
    public Camera? cam { get => field ?? Camera.Main; set; }

    /// <summary>The piece being dragged.</summary>
    public Transform? current_target { get; private set; }

    public void OnBeginDrag(Pointer pointer)
    {
        // A quick drag is already off a small piece by the time it counts as one, so look where the press was.
        if (!Cast(pointer.PressPosition, LevelLayers.Touch, out CastHit hit))
        {
            // A fixed piece says that it stays, to this player as to the wand.
            if (Cast(pointer.PressPosition, LevelLayers.Casters, out CastHit body))
                body.Collider.Owner.Parent?.Get<StaticObject>()?.Refuse();
            return;
        }

        current_target = hit.Collider.Transform;
        delta = current_target.Position - hit.Point + hit.Normal * SurfaceOffset;
    }

    public void OnDrag(Pointer pointer)
    {
        if (current_target is null || !Cast(pointer.Position, LevelLayers.Receiver, out CastHit hit))
            return;
        Vector3 wanted = hit.Point + delta;
        current_target.Position = wanted with { X = Maths.Clamp(wanted.X, -SideLimit, SideLimit), Y = Maths.Clamp(wanted.Y, 0, TopLimit) };
    }

    public void OnEndDrag(Pointer pointer)
    {
        EngineLog.Info("OnEndDrag");
        // Only a piece let go of can make a win: a drag that a fixed piece refused, or that missed, moved nothing.
        if (current_target is null)
            return;
        current_target = null;
        game_state.CheckWin();
    }

    protected override void OnWake() => game_state = Scenes.Find<GameState>(includeInactive: true)!;

    private bool Cast(Vector2 pixel, int layer, out CastHit hit)
    {
        hit = default;
        return cam is { } camera && Physics.Raycast(camera.ScreenToRay(pixel), out hit, Reach, 1 << layer);
    }
}
