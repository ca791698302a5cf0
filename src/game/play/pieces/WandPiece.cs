namespace Falvin.Game;

/// <summary>A piece that the wand can choose and hold. Its child "outline" pulses while it is chosen, until it is held.</summary>
public abstract class WandPiece : InteractableObject
{
    protected const float EffectVolume = 0.8f;

    private const float ChosenPulse = 1.5f;

    private static readonly PropertyId Pulse = new("_Pulse");

    private SceneObject? outline;
    private Material? outline_material;

    protected GrabTool grab_tool { get; private set; } = null!;

    protected bool selected { get; private set; }

    /// <summary>Whether another collider is inside the piece's trigger volume.</summary>
    protected bool colliding { get; private set; }

    /// <summary>Where the wand was headed when the piece last followed it.</summary>
    protected Vector3 last_wand_pos { get; set; }

    /// <summary>Where the wand is headed, which a held piece follows.</summary>
    protected Vector3 Hook => grab_tool.AimedTip;

    public override void OnSelected() => Highlight(true);

    public override void OnDeselected() => Highlight(false);

    public override void OnButtonDown()
    {
        // From where the press took the piece, so that it does not go the rest of the way that the tip still had to catch up.
        last_wand_pos = grab_tool.GrabPoint;
        outline_material?.SetFloat(Pulse, 0);
        grab_tool.wandHelper.Active = false;
    }

    public override void OnButtonUp()
    {
        grab_tool.wandHelper.Active = true;
        AudioManager.I?.PlaySample("sfx_magic_connection_interrupted", volume: EffectVolume);
        Mission.ReportPiecePlaced();
    }

    protected override void OnWake()
    {
        grab_tool = GrabTool.I ?? Scenes.Find<GrabTool>(includeInactive: true)!;
        outline = Owner.FindChild("outline");
        outline_material = outline?.Get<MeshRenderer>()?.Material;
        if (Owner.Get<Collider>() is { } volume)
        {
            volume.TriggerStayed += _ => colliding = true;
            volume.TriggerExited += _ => colliding = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!Colliding())
            mat?.SetFloat(InteractionColorLerp, 0);
        ResetAlpha();
    }

    /// <summary>The degrees about the local forward axis that the wand has gone round a centre since the last call.</summary>
    protected float TakeTurnAround(Vector3 centre)
    {
        Vector3 axis = Transform.Forward;
        Vector3 from = Maths.ProjectOnPlane(last_wand_pos - centre, axis);
        Vector3 to = Maths.ProjectOnPlane(Hook - centre, axis);
        last_wand_pos = Hook;
        return Maths.SignedAngle(from, to, axis);
    }

    private void Highlight(bool chosen)
    {
        selected = chosen;
        outline?.Active = chosen;
        outline_material?.SetFloat(Pulse, chosen ? ChosenPulse : 0);
    }
}
