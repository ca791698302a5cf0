namespace Falvin.Game;

/// <summary>A knob by which the wand turns the platform. Its object is the platform's grandchild, and stands on its axis.</summary>
public sealed class PlatformHandle : WandPiece
{
    private const string TurningSound = "sfx_board_rotation";
    private const float TurningSoundDelay = 0.2f;
    private const float GrabVolume = 0.5f;

    private static readonly string[] GrabSounds =
        ["sfx_board_interaction_wood", "sfx_board_interaction_stone", "sfx_board_interaction_metal"];

    private Transform platform = null!;
    private PlatformEffectManager platformEffectManager = null!;
    private string sfx_board_interaction = "";
    private bool rotating;
    private bool isFirstTime = true;
    private Quaternion turnStart;
    private float turned;
    private FrameTask? turningSound;

    public Color wand_effect_color { get; set; } = Color.White;

    /// <summary>Shown at the knob while it is held.</summary>
    public SceneObject glow { get; set; } = null!;

    /// <summary>The knob, where the wand's ray begins.</summary>
    public Transform handle_center { get; private set; } = null!;

    public override void OnSelected()
    {
        base.OnSelected();
        platformEffectManager.ShowRotationGizmo(true);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        platformEffectManager.ShowRotationGizmo(false);
    }

    public override void OnButtonDown()
    {
        base.OnButtonDown();
        rotating = glow.Active = true;
        grab_tool.ShowTurning(wand_effect_color);
        platformEffectManager.LightPlatformRune(true);
        AudioManager.I?.PlaySample(sfx_board_interaction, volume: GrabVolume);
        turningSound = StartTask(PlayTurningSound());
    }

    public override void OnButtonUp()
    {
        isFirstTime = true;
        rotating = glow.Active = false;
        grab_tool.ShowIdle();
        platformEffectManager.LightPlatformRune(false);
        StopTurningSound();
        base.OnButtonUp();
    }

    protected override void OnWake()
    {
        base.OnWake();
        handle_center = Owner.FindChild("handle_center")!.Transform;
        platformEffectManager = Owner.Parent!.Require<PlatformEffectManager>();
        platform = Owner.Parent.Parent!.Transform;
        sfx_board_interaction = GrabSounds.ElementAtOrDefault(GameSession.I.currentEnv) ?? "";
        interaction_type = INTERACTION_TYPE.UNDEFINED;
    }

    protected override void OnUpdate()
    {
        if (!rotating)
            return;
        if (isFirstTime)
            (turnStart, turned, isFirstTime) = (platform.LocalRotation, 0, false);

        // The platform keeps up with the knob at once, so that what it shows is where it stays when the knob is let go.
        turned += TakeTurnAround(Transform.Position);
        platform.LocalRotation = turnStart * Rotations.AngleAxis(turned, Vector3.UnitZ);
        grab_tool.AimRayAt(handle_center.Position);
    }

    // The audio manager outlives the level, so a level left with the handle in hand would grind on in the menus.
    protected override void OnDisable()
    {
        if (rotating)
            StopTurningSound();
    }

    private static IEnumerator PlayTurningSound()
    {
        yield return Wait.Seconds(TurningSoundDelay);
        AudioManager.I?.PlaySample(TurningSound, loop: true);
    }

    private void StopTurningSound()
    {
        turningSound?.Stop();
        AudioManager.I?.StopAudioSourceByClip(TurningSound);
    }
}
