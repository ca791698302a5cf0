namespace Falvin.Game;

/// <summary>
/// A piece that stays in its place and turns about its forward axis as the wand circles it, at once, and stops where it is the moment
/// it is let go. The board's wand turns it by as many degrees as the wand goes round, so that the part under the wand stays under it.
/// The pointer turns it by as many degrees as the pointer has gone round its centre on the screen since it was taken, so that the same
/// spot always shows the same angle, however the pointer came there.
/// </summary>
public sealed class Rotable : WandPiece, ISnapping
{
    /// <summary>
    /// Pixels from the centre within which the pointer's angle is too unsteady to follow, and the piece keeps its angle: a hand that
    /// takes the piece near its pivot would otherwise flip it half round with a short move.
    /// </summary>
    private const float SteadyPixels = 24;

    private RotationGizmo gizmo = null!;
    private bool rotating;
    private bool canRotate;
    private bool alreadyEnter;
    private Quaternion turnStart;
    private float turned;
    private float? pointerAngleAtGrip;
    private float pointerTurnSign;
    private Quaternion pre_snap_rotation;
    private Color start_base_color;

    /// <summary>How near to 1 the dot product with the solution must be for a release to keep the piece's colour.</summary>
    public float autosnap_threshold { get; set; } = 0.005f;

    public bool cast_shadows { get; set; } = true;

    /// <summary>How quickly the ring's cursor catches up with the wand.</summary>
    public float lerpSpeed { get; set; } = 7;

    /// <summary>The piece turns only while the wand's distance from it lies between this and <see cref="maxLimit"/>.</summary>
    public float minLimit { get; set; } = 1;

    public float maxLimit { get; set; } = 11;

    /// <summary>The faint ring, shown while the piece is chosen, or held from too near or too far.</summary>
    public RotationGizmo gizmoInactive { get; set; } = null!;

    /// <summary>The piece's local rotation in the solution.</summary>
    public Quaternion solution_rotation { get; set; } = Quaternion.Identity;

    public void StartSnap() => pre_snap_rotation = Transform.LocalRotation;

    public void Snap(float t) => Transform.LocalRotation = Rotations.Lerp(pre_snap_rotation, solution_rotation, t);

    public void SetColor(Color color, float lerp)
    {
        mat?.SetColor(BaseColor, color);
        mat?.SetFloat(InteractionColorLerp, lerp);
    }

    public override void OnSelected()
    {
        base.OnSelected();
        gizmoInactive.GhostOn(grab_tool);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        gizmoInactive.GhostOff(grab_tool);
    }

    public override void OnButtonDown()
    {
        base.OnButtonDown();
        rotating = alreadyEnter = true;
        pointerAngleAtGrip = null;
        gizmo.Show(grab_tool);
        AudioManager.I?.PlaySample("sfx_magic_pulse", volume: EffectVolume);
    }

    public override void OnButtonUp()
    {
        rotating = false;
        if (MathF.Abs(Quaternion.Dot(Transform.LocalRotation, solution_rotation)) <= 1 - autosnap_threshold)
            mat?.SetColor(BaseColor, start_base_color);
        gizmo.Hide(grab_tool);
        base.OnButtonUp();
    }

    public override bool Colliding() => colliding;

    protected override void OnWake()
    {
        base.OnWake();
        TakeOwnMaterial([Owner.GetInChildren<MeshRenderer>()!], cast_shadows);
        start_base_color = mat!.GetColor(BaseColor);
        gizmo = Owner.FindChild("gizmo")!.Require<RotationGizmo>();
        interaction_type = INTERACTION_TYPE.ROTABLE;
    }

    protected override void OnUpdate()
    {
        if (rotating)
            Follow();
        UpdateAlpha(selected);
    }

    private void Follow()
    {
        if (grab_tool.pointer is { } pointer)
        {
            FollowPointer(pointer());
        }
        else
        {
            float distance = Vector3.Distance(Hook, Transform.Position);
            if (distance < minLimit || distance > maxLimit)
                LoseGrip();
            else
                Turn(distance);
        }

        alreadyEnter = false;
        gizmo.UpdateGraphics(lerpSpeed);
    }

    /// <summary>Turns the piece by the pointer's angle round its centre as drawn, from where the pointer first gripped it.</summary>
    private void FollowPointer(Vector2 pixel)
    {
        Camera viewer = Camera.Main!;
        Vector2 arm = pixel - viewer.WorldToScreen(Transform.Position).AsVector2();
        if (arm.Length() < SteadyPixels)
        {
            LoseGrip();
            return;
        }

        float angle = MathF.Atan2(arm.Y, arm.X) * Maths.RadiansToDegrees;
        if (pointerAngleAtGrip is not { } start)
        {
            (pointerAngleAtGrip, start, turnStart) = (angle, angle, Transform.LocalRotation);
            // Seen from the side that its axis points to, the piece turns the other way round on the screen.
            pointerTurnSign = Vector3.Dot(Transform.Forward, Transform.Position - viewer.Transform.Position) > 0 ? 1 : -1;
        }

        TakeGrip();
        // Within half a turn either way, since the piece looks the same a whole turn on.
        Transform.LocalRotation = turnStart * Rotations.AngleAxis(pointerTurnSign * Maths.DeltaAngle(start, angle), Vector3.UnitZ);
    }

    private void TakeGrip()
    {
        if (canRotate && !alreadyEnter)
            return;
        canRotate = true;
        gizmo.Show(grab_tool);
        gizmoInactive.GhostOff(grab_tool);
    }

    private void LoseGrip()
    {
        if (!canRotate && !alreadyEnter)
            return;
        canRotate = false;
        gizmo.Hide(grab_tool);
        gizmoInactive.GhostOn(grab_tool);
    }

    private void Turn(float distance)
    {
        if (!canRotate || alreadyEnter)
        {
            last_wand_pos = Hook;
            (turnStart, turned) = (Transform.LocalRotation, 0);
        }

        TakeGrip();
        // Counting the degrees, rather than easing towards a rotation, never takes a short cut back the other way round.
        turned += TakeTurnAround(gizmo.Transform.Position);
        Transform.LocalRotation = turnStart * Rotations.AngleAxis(turned, Vector3.UnitZ);
        grab_tool.SetRayWidth(1 - (distance - minLimit) / (maxLimit - minLimit));
    }
}
