namespace Falvin.Game;

/// <summary>
/// A knob by which the wand turns the platform. Its object is the platform's grandchild, and stands on its axis. The board's wand
/// turns the platform by as much as it goes round the axis. The pointer turns it by a quarter of a degree for each pixel that it goes
/// the way the knob moved on the screen when it was taken, whichever knob that is, and the same way back brings it back.
/// </summary>
public sealed class PlatformHandle : WandPiece
{
    /// <summary>
    /// A slip of ten pixels turns the platform by two and a half degrees, far less than a level forgives, and the largest turn that a
    /// level asks, 65 degrees, takes 260 pixels, which the knob nearest the viewer has room for in one drag.
    /// </summary>
    private const float DegreesPerPixel = 0.25f;

    private const string TurningSound = "sfx_board_rotation";
    private const float TurningSoundDelay = 0.2f;
    private const float GrabVolume = 0.5f;

    private static readonly string[] GrabSounds =
        ["sfx_board_interaction_wood", "sfx_board_interaction_stone", "sfx_board_interaction_metal"];

    private Transform platform = null!;
    private PlatformEffectManager platformEffectManager = null!;
    private string sfx_board_interaction = "";
    private bool rotating;
    private Quaternion turnStart;
    private float turned;
    private Vector2 pointerAtGrab, pull;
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

    /// <summary>
    /// Where the wand should go, from where it holds this knob, or from the knob while it is not held, to turn the platform by so many
    /// more degrees about its own vertical.
    /// </summary>
    public Vector3 WandFor(float degrees)
    {
        if (grab_tool.pointer is null || Camera.Main is not { } viewer)
            return Around(handle_center.Position, degrees);

        // On the line that the held pointer turns the platform along, or on the knob's own way from where it is now.
        (Vector2 from, Vector2 way) = rotating
            ? (pointerAtGrab + pull * (turned / DegreesPerPixel), pull)
            : (PixelOf(handle_center.Position), ScreenMotion());
        Ray sight = viewer.ScreenToRay(from + way * (degrees / DegreesPerPixel));
        var level = new Plane(Vector3.UnitY, -handle_center.Position.Y);
        return sight.PointAt(sight.Hits(level, out float distance) ? distance : Vector3.Distance(sight.Origin, handle_center.Position));
    }

    public override void OnButtonDown()
    {
        base.OnButtonDown();
        (turnStart, turned) = (platform.LocalRotation, 0);
        if (grab_tool.pointer is { } pointer)
            (pointerAtGrab, pull) = (pointer(), ScreenMotion());
        rotating = glow.Active = true;
        grab_tool.ShowTurning(wand_effect_color);
        platformEffectManager.LightPlatformRune(true);
        AudioManager.I?.PlaySample(sfx_board_interaction, volume: GrabVolume);
        turningSound = StartTask(PlayTurningSound());
    }

    public override void OnButtonUp()
    {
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

        // The platform keeps up with the knob at once, so that what it shows is where it stays when the knob is let go.
        turned = grab_tool.pointer is { } pointer
            ? Vector2.Dot(pointer() - pointerAtGrab, pull) * DegreesPerPixel
            : turned + TakeTurnAround(Transform.Position);
        platform.LocalRotation = turnStart * Rotations.AngleAxis(turned, Vector3.UnitZ);
        grab_tool.AimRayAt(handle_center.Position);
    }

    // The audio manager outlives the level, so a level left with the handle in hand would grind on in the menus.
    protected override void OnDisable()
    {
        if (rotating)
            StopTurningSound();
    }

    private static Vector2 PixelOf(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();

    /// <summary>A point taken round the platform's axis.</summary>
    private Vector3 Around(Vector3 point, float degrees) =>
        platform.Position + Rotations.AngleAxis(degrees, platform.Forward).Rotate(point - platform.Position);

    /// <summary>The way, in the window, that the knob moves as the platform turns by a positive angle.</summary>
    private Vector2 ScreenMotion()
    {
        Vector2 motion = PixelOf(Around(handle_center.Position, 1)) - PixelOf(handle_center.Position);
        return motion == Vector2.Zero ? Vector2.UnitX : motion.Normalized();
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
