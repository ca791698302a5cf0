namespace Falvin.Game;

/// <summary>A piece that the wand carries about above the platform, without turning it.</summary>
public sealed class Grabbable : WandPiece, ISliding
{
    /// <summary>How far from the platform's axis a piece can be carried.</summary>
    public const float Range = 9;

    public const float LowestHeight = 2;
    public const float GreatestHeight = 20;

    private SceneObject gizmo = null!;
    private bool moving;
    private bool setted;
    private Quaternion start_rot;
    private Vector3 pre_snap_position;

    /// <summary>The piece's place in the solution, inside the container of the grabbables.</summary>
    public Vector3 solution_position { get; set; }

    /// <summary>The colour of the wand's ray while it holds this piece.</summary>
    public Color wand_effect_color { get; set; } = Color.White;

    /// <summary>The piece's own lowest height, where that is above <see cref="LowestHeight"/>.</summary>
    public float yClampValue { get; set; } = LowestHeight;

    /// <summary>Keeps the piece turned as it is now, for good.</summary>
    public void SetStartForward() => (start_rot, setted) = (Transform.Rotation, true);

    public void StartSnap()
    {
        Owner.SetParent(Scenes.Find("Grabbables"), keepWorldPlacement: true);
        pre_snap_position = Transform.LocalPosition;
    }

    public void Snap(float t) => Transform.LocalPosition = Maths.Lerp(pre_snap_position, solution_position, t);

    public override void OnSelected()
    {
        base.OnSelected();
        gizmo.Active = true;
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        gizmo.Active = false;
    }

    public override void OnButtonDown()
    {
        base.OnButtonDown();
        moving = true;
        grab_tool.ShowCarrying(wand_effect_color);
        AudioManager.I?.PlaySample("sfx_magic_pulse", volume: EffectVolume);
    }

    public override void OnButtonUp()
    {
        moving = false;
        grab_tool.ShowIdle();
        base.OnButtonUp();
    }

    public override bool Colliding() => colliding;

    public override bool CanGrab() => true;

    protected override void OnWake()
    {
        base.OnWake();
        TakeOwnMaterial(Owner.GetAllInChildren<MeshRenderer>());
        gizmo = Owner.FindChild("translate_gizmo")!;
        interaction_type = INTERACTION_TYPE.GRABBABLE;
    }

    protected override void OnUpdate()
    {
        if (moving)
            Follow();
        UpdateAlpha(selected);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (setted)
            Transform.Rotation = start_rot;
    }

    private void Follow()
    {
        Vector3 wanted = Transform.Position + Hook - last_wand_pos;
        Vector3 centre = GameState.I!.platform.Transform.Position with { Y = 0 };
        Vector3 across = Maths.MoveTowards(centre, wanted with { Y = 0 }, Range);
        float height = Maths.Clamp(Maths.Clamp(wanted.Y, yClampValue, GreatestHeight), LowestHeight, GreatestHeight);
        Transform.Position = across with { Y = height };
        last_wand_pos = Hook;
        grab_tool.AimRayAt(Transform.Position);
    }
}
