using Falvin.Shell;
using Nuvik.Framework.Components;

namespace Falvin.Game;

/// <summary>
/// The wand's hand: it chooses the piece at its tip, grabs it on a press of Circle and lets it go on the next. A piece that is
/// dragged, with Circle held down from the grab, is let go when Circle comes up.
/// </summary>
public sealed partial class GrabTool : Component
{
    private const float CapsuleRadius = 1;
    private const float HighlightVolume = 0.8f;

    /// <summary>How far the tip must travel, with Circle held from the grab, to make a drag rather than a click.</summary>
    private const float DragDistance = 2;

    private static readonly PropertyId ToyPosition = new("_ToyPosition");

    private readonly List<CastHit> hits = [];
    private NuvikInput pld_input = null!;
    private GameState game_state = null!;
    private Vector3 chosenAt;
    private bool heldSinceGrab, dragged;

    public event Action<InteractableObject>? onPickedUp;

    public event Action<InteractableObject>? onPlaced;

    public static GrabTool? I { get => field.IfAlive(); private set; }

    /// <summary>The wand's tip.</summary>
    public Transform hook { get; set; } = null!;

    /// <summary>How far below and in front of the tip pieces are found.</summary>
    public float capsuleHeight { get; set; } = 2;

    /// <summary>
    /// Where the tip is headed, for a press to choose from, when something steers the wand more quickly than the tip follows, as the
    /// pointer does; null to choose at the tip.
    /// </summary>
    public Func<Vector3>? aimedTip { get; set; }

    /// <summary>
    /// Where the pointer is in the window, in pixels, while it steers the wand: pieces that turn then follow it on the screen. Null
    /// with a real board, and while the pointer belongs to a second player.
    /// </summary>
    public Func<Vector2>? pointer { get; set; }

    /// <summary>Where the tip is headed: a piece that is held follows this, so that it keeps up with a quick pointer.</summary>
    public Vector3 AimedTip => aimedTip?.Invoke() ?? hook.Position;

    /// <summary>Where the press that took the held piece chose it, which the tip may not have reached yet.</summary>
    public Vector3 GrabPoint { get; private set; }

    /// <summary>Whether a piece is held.</summary>
    public bool interacting { get; private set; }

    /// <summary>While false, nothing is chosen, grabbed or released.</summary>
    public bool isInteractable { get; private set; } = true;

    /// <summary>The piece that is chosen or held.</summary>
    public InteractableObject? current_target { get => field.IfAlive(); private set; }

    /// <summary>The fixed piece that the tip is over, which knocks when Circle is pressed there.</summary>
    private StaticObject? fixedPiece { get => field.IfAlive(); set; }

    public void SetInteractable(bool value)
    {
        isInteractable = value;
        crystals[AsleepCrystal].Active = !value;
        crystals[IdleCrystal].Active = wandHelper.Active = value;
    }

    /// <summary>Lets go of whatever is held or chosen, without a win test, and stops the wand where it is.</summary>
    public void Disable()
    {
        if (interacting)
            current_target?.OnButtonUp();
        interacting = false;
        Select(null);
        Owner.Require<ZELController>().Enabled = false;
        Enabled = false;
    }

    protected override void OnWake()
    {
        I = this;
        pld_input = Owner.Require<NuvikInput>();
        game_state = Scenes.Find<GameState>(includeInactive: true)!;
        forward_line_renderer.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!isInteractable)
            return;

        bool pressed = pld_input.GetButtonDown(NuvikButtons.Circle);
        if (interacting)
        {
            forward_line_renderer.Enabled = false;
        }
        else
        {
            // The tip trails a quick pointer by a frame or two, so a press chooses again from where the pointer is.
            chosenAt = pressed ? AimedTip : hook.Position;
            Select(NearestPiece(chosenAt));
            Hover(current_target is null ? FixedPieceAt(chosenAt) : null);
        }

        // Under a panel, Circle answers the panel.
        if (game_state.IsAskingPlayer)
            return;
        if (current_target is not { } target)
        {
            if (pressed)
                fixedPiece?.Refuse();
            return;
        }

        if (pressed)
        {
            if (interacting)
                Release(target);
            else
                Grab(target);
        }
        else if (interacting && EndsDrag())
        {
            Release(target);
        }
    }

    /// <summary>
    /// Whether Circle, held down since the grab, is up after the wand travelled from where the press took the piece: the tip may still
    /// be on its way there. It is asked whether Circle is up rather than whether it came up in this frame, which a panel may have had,
    /// so that a piece let go under the pause menu is let go.
    /// </summary>
    private bool EndsDrag()
    {
        if (!heldSinceGrab)
            return false;
        dragged |= Vector3.Distance(AimedTip, GrabPoint) > DragDistance;
        if (pld_input.GetButton(NuvikButtons.Circle))
            return false;
        heldSinceGrab = false;
        return dragged;
    }

    protected override void OnLateUpdate() => Shader.Globals.SetVector(ToyPosition, Transform.Position);

    /// <summary>The piece seen at the tip, if it is one of those near it; otherwise the one whose centre is nearest.</summary>
    private InteractableObject? NearestPiece(Vector3 tip)
    {
        Vector3 sweep = hook.Forward * capsuleHeight;
        Physics.CapsuleCastAll(tip, tip - hook.Up * capsuleHeight, CapsuleRadius, sweep, hits, 1 << LevelLayers.Selectable);

        // The nearest centre can be another piece's than the one the tip is over: a turning piece's centre is its pivot, far out.
        if (SeenAt(tip, LevelLayers.Selectable) is { } seen && hits.Exists(hit => hit.Collider == seen))
            return seen.Owner.Get<InteractableObject>();

        SceneObject? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (CastHit hit in hits)
        {
            float distance = Vector3.DistanceSquared(hit.Collider.Transform.Position, tip);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (hit.Collider.Owner, distance);
        }

        return nearest?.Get<InteractableObject>();
    }

    /// <summary>The fixed piece that is seen at the tip, unless a loose piece stands before it.</summary>
    private static StaticObject? FixedPieceAt(Vector3 tip) => SeenAt(tip, LevelLayers.Casters)?.Owner.Parent?.Get<StaticObject>();

    /// <summary>The first collider on a layer along the viewer's line of sight through the tip.</summary>
    private static Collider? SeenAt(Vector3 tip, int layer)
    {
        if (Camera.Main is not { } viewer)
            return null;
        Vector3 eye = viewer.Transform.Position;
        return Physics.Raycast(new Ray(eye, tip - eye), out CastHit hit, layerMask: 1 << layer) ? hit.Collider : null;
    }

    private void Hover(StaticObject? piece)
    {
        if (piece == fixedPiece)
            return;
        fixedPiece = piece;
        piece?.Greet();
    }

    private void Select(InteractableObject? piece)
    {
        if (piece == current_target)
            return;
        current_target?.OnDeselected();
        current_target = piece;
        if (piece is null)
            return;
        piece.OnSelected();
        AudioManager.I?.PlaySample("sfx_highlighted_object", volume: HighlightVolume);
    }

    private void Grab(InteractableObject piece)
    {
        EngineLog.Info("ON BUTTON DOWN");
        GrabPoint = chosenAt;
        onPickedUp?.Invoke(piece);
        piece.OnButtonDown();
        interacting = true;
        (heldSinceGrab, dragged) = (true, false);
    }

    private void Release(InteractableObject piece)
    {
        EngineLog.Info("ON BUTTON UP");
        onPlaced?.Invoke(piece);
        piece.OnButtonUp();
        interacting = heldSinceGrab = false;
        game_state.CheckWin();
        AchievementSystem.instance?.OnPlayerAction();
    }
}
