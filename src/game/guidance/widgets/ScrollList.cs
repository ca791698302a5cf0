using System.Globalization;
using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Tells which button of a <see cref="ScrollList"/> was clicked.</summary>
public delegate void ScrollEvent(int button);

/// <summary>
/// A carousel of its object's children, to drag and fling, which settles on the nearest one. Its object's left edge is anchored at the
/// canvas's, and the children's at its own. Lengths are canvas units, so it feels the same in any window.
/// </summary>
public sealed class ScrollList : UiComponent, IDragHandler
{
    private const float ClickSlack = 20;
    private const float SpringStiffness = 50;

    /// <summary>How much farther the last button seems, so that a short swipe is enough to leave it.</summary>
    private const float LastButtonPenalty = 250;

    /// <summary>A fling is measured as the move in a frame of this length, whatever the real one is.</summary>
    private const float NominalFrame = 1 / 60f;

    /// <summary>How strongly the speed is damped.</summary>
    public float Att = 1;

    /// <summary>The factor from a drag's speed to the fling's.</summary>
    public float Vel = 4;

    public UiRect canvas = null!;

    /// <summary>The nearest button is the one nearest to this.</summary>
    public UiRect parent = null!;

    public ScrollEvent? click_callback;

    /// <summary>The distances from the centre line at which a button's scale would be 1 and 0.</summary>
    public float scale_start, scale_end = 2000;

    public float scale_min = 0.5f, scale_maxx = 1;
    public int start_position_index;

    /// <summary>Settling waits until the force on the list is no greater than this.</summary>
    public float totalForceToStartReposition = 300;

    /// <summary>The distance from which settling jumps to its end.</summary>
    public float threshold = 100;

    /// <summary>The share of the remaining way that settling covers in a second.</summary>
    public float speed = 10;

    public bool interactable = true;

    private UiRect[] buttons = [];
    private bool dragging;
    private bool clickable = true;
    private float start_drag_pos;
    private Vector2 last_mouse_pos;
    private float vel;
    private float total_force;
    private int lastButtonSelected;
    private FrameTask? reposition;

    bool IDragHandler.KeepsPress => true;

    private float center => canvas.Size.X / 2;

    private float PixelsPerUnit => canvas.ToScreen.M11;

    private float Position { get => Rect.AnchoredPosition.X; set => Rect.AnchoredPosition = Rect.AnchoredPosition with { X = value }; }

    /// <summary>Centres a button at once.</summary>
    public void SetPosition(int button_index) => Position = PositionFor(button_index);

    /// <summary>
    /// The task that slides a button to the centre. It holds while the pointer rests on a button, which it would otherwise
    /// slide away from under a press meant for that button, but for no longer than <paramref name="longestHold"/> in all.
    /// </summary>
    public IEnumerator MoveToButton(int button_index, float duration, float startingDelay, float longestHold)
    {
        yield return Wait.Seconds(startingDelay);
        float start = Position, held = 0;
        for (float elapsed = 0; elapsed < duration;)
        {
            Position = Maths.SmoothStep(start, PositionFor(button_index), elapsed / duration);
            yield return null;
            if (IsPointedAt && held < longestHold)
                held += Time.Delta;
            else
                elapsed += Time.Delta;
        }
        SetPosition(button_index);
    }

    /// <summary>For the buttons to call. A press that became a drag is not passed on.</summary>
    public void Click(int level)
    {
        if (clickable)
            click_callback?.Invoke(level);
    }

    public void SetInteractable(bool value) => interactable = value;

    public void OnBeginDrag(Pointer pointer)
    {
        if (!interactable)
            return;
        (start_drag_pos, last_mouse_pos, dragging) = (pointer.PressPosition.X, pointer.Position, true);
        reposition?.Stop();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!dragging)
            return;
        if (MathF.Abs(pointer.Position.X - start_drag_pos) > ClickSlack)
            clickable = false;

        float move = (pointer.Position.X - last_mouse_pos.X) / PixelsPerUnit;
        // The release comes in a frame of its own, whose stillness says nothing about the fling.
        if (Time.RealDelta > 0 && !(move == 0 && Input.WasReleased(Key.PointerLeft)))
            vel = move * NominalFrame / Time.RealDelta / Time.FixedDelta * Vel;
        Position += move;
        last_mouse_pos = pointer.Position;
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (!dragging)
            return;
        (dragging, clickable) = (false, true);
        total_force = Force();
        reposition = StartTask(Reposition());
    }

    protected override void OnWake() => buttons = [.. Owner.Children.Select(child => child.Require<UiRect>())];

    protected override void OnStart() => StartTask(CentreFirstButton());

    protected override void OnFixedUpdate()
    {
        if (!dragging)
        {
            total_force = Force();
            vel += total_force * Time.FixedDelta;
            Position += vel * Time.FixedDelta;
        }

        for (int i = 0; i < buttons.Length; i++)
        {
            float distance = MathF.Abs(PositionFor(i) - Position);
            float scale = Maths.Clamp((scale_end - distance) / (scale_end - scale_start), scale_min, scale_maxx);
            buttons[i].Transform.LocalScale = new Vector3(scale, scale, 0);
        }
    }

    private bool IsPointedAt => buttons.Any(button => button.Owner.Get<Widget>() is { IsHovered: true });

    private float PositionFor(int button) => center - buttons[button].AnchoredPosition.X;

    /// <summary>The spring that pulls the list back from beyond its ends, less the damping.</summary>
    private float Force() =>
        SpringStiffness * (MathF.Max(0, PositionFor(buttons.Length - 1) - Position) - MathF.Max(0, Position - PositionFor(0))) - vel * Att;

    private IEnumerator CentreFirstButton()
    {
        yield return Wait.EndOfFrame;
        SetPosition(start_position_index);
    }

    private IEnumerator Reposition()
    {
        while (MathF.Abs(total_force) > totalForceToStartReposition)
            yield return null;
        if (dragging)
            yield break;

        lastButtonSelected = Enumerable.Range(0, buttons.Length).MinBy(DistanceOf);
        StartTask(Snap(lastButtonSelected));
    }

    private float DistanceOf(int button)
    {
        float distance = MathF.Abs(buttons[button].ScreenPosition.X - parent.ScreenPosition.X) / PixelsPerUnit
            + (button == lastButtonSelected ? LastButtonPenalty : 0);
        EngineLog.Info(distance.ToString(CultureInfo.InvariantCulture));
        return distance;
    }

    private IEnumerator Snap(int button)
    {
        while (MathF.Abs(PositionFor(button) - Position) > threshold && !dragging)
        {
            Position = Maths.Lerp(Position, PositionFor(button), Time.Delta * speed);
            yield return null;
        }
        SetPosition(button);
    }
}
