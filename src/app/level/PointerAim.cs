using Falvin.Game;
using Falvin.Shell;
using Falvin.StandIns.Board;

namespace Falvin.App;

/// <summary>
/// Tells the virtual board where on the pointer's line of sight to hold the wand. A free wand goes to the depth of whatever is pointed
/// at, and otherwise keeps the wheel's depth: at the wheel's resting depth that is the face of a fixed piece, which it would otherwise
/// hide behind; a wand that holds something stays in the plane in which that thing moves.
/// With a real board this does nothing.
/// </summary>
public sealed class PointerAim : Component
{
    /// <summary>Scene units between the wheel's resting depth and either end.</summary>
    public const float DepthRange = 10;

    private const float HoverHeight = 1.2f;
    private const float WindowEdge = 2;

    /// <summary>How far before a fixed piece's face the wand stops.</summary>
    private const float BeforeFixedPiece = 0.5f;

    /// <summary>A plane seen at less than this sine of its angle is too near edge-on to point into.</summary>
    private const float ShallowestView = 0.25f;

    /// <summary>As far as the board can report, which covers the whole picture.</summary>
    private static readonly Vector3 Reach = new(32 * Wand.Magnification);

    private BoardControls? controls;
    private GrabTool tool = null!;
    private Vector3 grip, aimed;
    private float depthAtGrab;

    protected override void OnEnable()
    {
        if ((controls = BoardControls.Current) is null)
            return;
        tool = Owner.Require<GrabTool>();
        tool.onPickedUp += TakeHold;
        tool.aimedTip = () => aimed;
        Owner.Require<ZELController>().bounds = Wand.BoundsAround(-Reach, Reach);
        controls.Aim = Aim;
        controls.PointerIsSecondPlayer = GameState.I!.IsMultiplayer;
        if (!controls.PointerIsSecondPlayer)
            tool.pointer = () => controls.AimPoint;
    }

    protected override void OnDisable()
    {
        if (controls is null)
            return;
        tool.onPickedUp -= TakeHold;
        tool.aimedTip = null;
        tool.pointer = null;
        controls.Aim = null;
        controls.PointerIsSecondPlayer = false;
    }

    private static Vector3 OnPlane(Ray sight, Vector3 point, Vector3 normal) =>
        sight.PointAt(sight.Hits(new Plane(normal, -Vector3.Dot(normal, point)), out float distance) ? distance : Reach.Length());

    private static Vector3 InPlaneOf(InteractableObject piece, Ray sight, Vector3 point)
    {
        Vector3 normal = piece is Rotable ? piece.Transform.Forward : Vector3.UnitZ;
        return OnPlane(sight, point, MathF.Abs(Vector3.Dot(normal, sight.Direction)) > ShallowestView ? normal : Vector3.UnitZ);
    }

    private static Vector3 Free(Ray sight, float depth)
    {
        if (Physics.Raycast(sight, out CastHit hit, layerMask: 1 << LevelLayers.Selectable))
        {
            InteractableObject piece = hit.Collider.Owner.Require<InteractableObject>();
            return piece is PlatformHandle ? hit.Point : InPlaneOf(piece, sight, piece.Transform.Position);
        }

        if (depth == 0 && Physics.Raycast(sight, out CastHit face, layerMask: 1 << LevelLayers.Casters)
            && face.Collider.Owner.Parent?.Get<StaticObject>() is not null)
            return face.Point - sight.Direction * BeforeFixedPiece;

        Vector3 upright = OnPlane(sight, new Vector3(0, 0, Stage.RestingDepth + depth * DepthRange), Vector3.UnitZ);
        return upright.Y >= HoverHeight ? upright : OnPlane(sight, new Vector3(0, HoverHeight, 0), Vector3.UnitY);
    }

    private void TakeHold(InteractableObject piece)
    {
        grip = tool.GrabPoint;
        if (piece is Grabbable)
            controls!.Depth = (piece.Transform.Position.Z - Stage.RestingDepth) / DepthRange;
        depthAtGrab = controls!.Depth;
    }

    // What the tip is aimed at is kept for a press, which takes what is under the pointer before the tip has caught up, and for a
    // held piece to follow. Off the board it stays where it was, as the tip does.
    private Vector3 Aim(Vector2 pixel, float depth)
    {
        Vector3? tip = TipFor(pixel, depth);
        aimed = tip ?? aimed;
        return (tip ?? Reach + Vector3.One) / Wand.Magnification;
    }

    private Vector3? TipFor(Vector2 pixel, float depth)
    {
        // At the window's very edge the pointer is on its way out, and takes the wand off the board.
        if (Camera.Main is not { } viewer || Vector2.Clamp(pixel, new Vector2(WindowEdge), Screen.Size - new Vector2(WindowEdge)) != pixel)
            return null;

        Ray sight = viewer.ScreenToRay(pixel);
        Vector3 tip = (tool.interacting ? tool.current_target : null) switch
        {
            null => Free(sight, depth),
            PlatformHandle => OnPlane(sight, grip, Vector3.UnitY),
            Rotable piece => InPlaneOf(piece, sight, grip),
            _ => OnPlane(sight, grip + Vector3.UnitZ * ((depth - depthAtGrab) * DepthRange), Vector3.UnitZ),
        };
        return Vector3.Clamp(tip, Vector3.One - Reach, Reach - Vector3.One);
    }
}
