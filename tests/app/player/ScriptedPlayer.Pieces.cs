using Falvin.Game;

namespace Falvin.App.Tests;

public sealed partial class ScriptedPlayer
{
    private const float PlaceTolerance = 0.08f;
    private const float AngleTolerance = 0.7f;
    private const float LargestSwing = 45;
    private const float TurningRadius = 4;
    private const double SettleSeconds = 0.4;
    private const int Attempts = 24;
    private const float WindowMargin = 20, GlidePixels = 12;

    /// <summary>Solves the open level, and returns as its victory begins.</summary>
    public void Solve()
    {
        LevelData level = Game.level_data!;
        List<Action> moves =
        [
            .. level.can_rotate_platform ? [() => TurnPlatform(level.solution_platform_rotation)] : Array.Empty<Action>(),
            .. Scenes.FindAll<Rotable>().Select(piece => (Action)(() => Turn(piece, piece.solution_rotation))),
            .. Scenes.FindAll<Grabbable>().Select(piece => (Action)(() => Carry(piece, piece.solution_position))),
            .. Scenes.FindAll<TouchObject>().Select(piece => (Action)(() => Slide(piece, piece.solution_position))),
        ];
        foreach (Action move in moves.TakeWhile(_ => !Game.victory))
            move();

        if (Game.victory)
            return;
        string picture = engine.Screenshot($"levels/{level}-stuck");
        Assert.Fail($"\"{level}\" scores {Game.eval.eval_value} and needs {level.victory_threshold}: see {picture}");
    }

    /// <summary>Points at a piece until the wand has chosen it.</summary>
    public void Choose(InteractableObject piece)
    {
        if (!TryChoose(piece))
            Assert.Fail($"The wand cannot choose {piece}.");
    }

    /// <summary>Points at a piece until the wand has chosen it, and tells whether it could, as it cannot where others hide it.</summary>
    public bool TryChoose(InteractableObject piece)
    {
        foreach (Vector3 spot in SpotsOn(piece))
        {
            PointAt(spot);
            if (Tool.current_target == piece)
                return true;
        }

        return false;
    }

    public void Grab(InteractableObject piece)
    {
        Choose(piece);
        PressCircle();
        Assert.True(Tool.interacting, $"The wand did not take {piece}.");
    }

    /// <summary>Carries a piece to the notch of depth nearest a place, and there in line with the light through that place.</summary>
    public void Carry(Grabbable piece, Vector3 place)
    {
        Grab(piece);
        MoveHeldPiece(piece, place);
        PressCircle();
    }

    /// <inheritdoc cref="Carry"/>
    public void MoveHeldPiece(Grabbable piece, Vector3 place)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            Vector3 now = piece.Transform.Position;
            bool atDepth = MathF.Abs(place.Z - now.Z) <= 0.55f;
            // Depth is changed over the middle of the platform, where its rim cannot stop the piece.
            Vector3 goal = atDepth ? Stage.AlongLight(place, now.Z) : now with { X = 0, Y = place.Y };
            if (atDepth && Vector3.Distance(now, goal) < PlaceTolerance)
                return;
            PointAt(Tool.hook.Position + goal - now);
            if (!atDepth)
                MoveOneNotch(away: place.Z > now.Z);
        }
    }

    public void Turn(Rotable piece, Quaternion localRotation)
    {
        if (MathF.Abs(StillToTurn(piece.Transform, localRotation)) < AngleTolerance)
            return;
        Grab(piece);
        TurnHeldPiece(piece, localRotation);
        PressCircle();
    }

    /// <summary>Turns the platform by the handle nearest the viewer, to so many degrees about the vertical.</summary>
    public void TurnPlatform(float degrees)
    {
        if (MathF.Abs(StillToTurn(Game.platform.Transform, PlatformAt(degrees))) < AngleTolerance)
            return;
        Grab(NearestKnob());
        TurnHeldPlatform(degrees);
        PressCircle();
    }

    /// <summary>
    /// Turns the platform by the knob that is held: with the pointer, along the way the knob goes across the screen, taking the knob
    /// nearest the viewer afresh whenever the window's edge is in the way; with the keys, round the platform.
    /// </summary>
    public void TurnHeldPlatform(float degrees)
    {
        Transform platform = Game.platform.Transform;
        if (Controls.PointerIsSecondPlayer)
        {
            Swing(platform, Stage.PlatformCentre with { Y = Tool.hook.Position.Y }, Stage.PlatformRadius, PlatformAt(degrees));
            return;
        }

        // A first guess, which each pull corrects by what it did.
        float pixelsPerDegree = 4;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            float remaining = StillToTurn(platform, PlatformAt(degrees));
            if (MathF.Abs(remaining) < AngleTolerance)
                return;
            Vector2 from = Controls.AimPoint, wanted = from + WayOf((PlatformHandle)Tool.current_target!) * (remaining * pixelsPerDegree);
            Vector2 to = Vector2.Clamp(wanted, new Vector2(WindowMargin), Screen.Size - new Vector2(WindowMargin));
            Glide(from, to);
            Wait(SettleSeconds);

            float turned = remaining - StillToTurn(platform, PlatformAt(degrees));
            if (MathF.Abs(turned) > AngleTolerance)
                pixelsPerDegree = Math.Clamp(Vector2.Distance(from, to) / MathF.Abs(turned), 0.5f, 50);
            if (to == wanted)
                continue;
            PressCircle();
            if (Game.victory)
                return;
            Grab(NearestKnob());
        }
    }

    /// <summary>Drags one of the second player's pieces.</summary>
    public void Slide(TouchObject piece, Vector3 place)
    {
        Vector3 spot = SpotsOn(piece).Select(spot => spot with { Z = -Stage.TouchHalfDepth }).First(spot =>
            Physics.Raycast(Camera.Main!.ScreenToRay(PixelOf(spot)), out CastHit hit, layerMask: 1 << LevelLayers.Touch)
            && hit.Collider.Owner == piece.Owner);
        Vector3 travel = place - piece.Transform.Position;
        engine.Drag(PixelOf(spot), PixelOf(spot + travel + Vector3.UnitZ * Stage.TouchHalfDepth));
        engine.Step();
    }

    /// <summary>Which way a knob moves in the window as the platform turns the positive way about its own vertical.</summary>
    public static Vector2 WayOf(PlatformHandle knob)
    {
        Transform platform = Game.platform.Transform;
        Vector3 grip = knob.handle_center.Position;
        Vector3 turned = platform.Position + Rotations.AngleAxis(1, platform.Forward).Rotate(grip - platform.Position);
        return (PixelOf(turned) - PixelOf(grip)).Normalized();
    }

    /// <summary>The knob nearest the viewer, which is in plain sight.</summary>
    public static PlatformHandle NearestKnob() =>
        Scenes.FindAll<PlatformHandle>().MinBy(handle => Vector3.Distance(handle.handle_center.Position, Stage.CameraPosition))!;

    /// <summary>Moves the pointer in a straight line, a few pixels a frame, as a hand does.</summary>
    private void Glide(Vector2 from, Vector2 to)
    {
        int strides = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / GlidePixels));
        for (int stride = 1; stride <= strides; stride++)
        {
            Input.Queue.MovePointer(Vector2.Lerp(from, to, stride / (float)strides));
            engine.Step();
        }
    }

    private static IEnumerable<Vector3> SpotsOn(InteractableObject piece)
    {
        if (piece is PlatformHandle handle)
            return [handle.handle_center.Position];
        Vector3[] vertices = piece.Owner.GetInChildren<MeshRenderer>()!.Mesh!.Vertices;
        return MeshCollider.Outermost(vertices).Select(corner => corner * 0.7f).Prepend(Vector3.Zero)
            .Select(piece.Transform.TransformPoint);
    }

    private static Quaternion PlatformAt(float degrees) => Rotations.Euler(-90, 0, degrees);

    private static float StillToTurn(Transform turned, Quaternion localRotation)
    {
        Vector3 wantedUp = (Quaternion.Conjugate(turned.LocalRotation) * localRotation).Rotate(Vector3.UnitY);
        return Maths.SignedAngle(Vector3.UnitY, wantedUp, Vector3.UnitZ);
    }

    private void TurnHeldPiece(Rotable piece, Quaternion localRotation) =>
        Swing(piece.Transform, piece.Transform.Position, TurningRadius, localRotation);

    /// <summary>Circles the wand about a thing's forward axis until the thing has turned to a rotation.</summary>
    private void Swing(Transform turned, Vector3 centre, float radius, Quaternion localRotation)
    {
        Vector3 axis = turned.Forward;
        Vector3 arm = Maths.ProjectOnPlane(Tool.hook.Position - centre, axis);
        arm = (arm.Length() < 1 ? turned.Up : arm.Normalized()) * radius;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            PointAt(centre + arm);
            Wait(SettleSeconds);
            float remaining = StillToTurn(turned, localRotation);
            if (MathF.Abs(remaining) < AngleTolerance)
                return;
            arm = Rotations.AngleAxis(Math.Clamp(remaining, -LargestSwing, LargestSwing), axis).Rotate(arm);
        }
    }
}
