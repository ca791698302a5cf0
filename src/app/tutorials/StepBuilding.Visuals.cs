using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// What a step shows.
internal static partial class StepBuilding
{
    private const float BubbleWidth = 410;
    private const float FingerSize = 150;
    private const float Delay = 0.15f;

    private static readonly Sprite Bubble = new("art/tutorials/bubble") { Density = 2, Border = new Edges(52), Mipmaps = false };
    private static readonly Template GhostWand = new(Wand.Ghost);

    /// <summary>A line of text: beside the picture of the controls, unless it is given another place.</summary>
    public static TutorialInstance Says(this TutorialInstance step, string key, Action<SceneObject>? place = null)
    {
        SceneObject area = Popping(Ui.Box("TextArea").Width(BubbleWidth));
        if (place is null)
            ControlPictures.Beside(area);
        else
            place(area);
        var text = new TextArea(area.Require<UiRect>(), key, Bubble, ImageMode.Sliced);
        step.Owner.With(new TutorialTextArea(text) { delay = Delay, thereIsExitAnim = true }).Add(area);
        return step;
    }

    /// <summary>A text that looks like a step's, for outside the tutorials.</summary>
    public static SceneObject Note(string text) =>
        Ui.Skinned("Note", Bubble).Width(BubbleWidth).Column(Ui.Text(text, TutorialOverlay.TextSize, Theme.Night, bold: true))
            .Padding(28, UITutorialPanelManager.TextPadding / 2);

    /// <summary>Content that pops in with the step and eases out after it.</summary>
    public static TutorialInstance Shows(this TutorialInstance step, SceneObject content)
    {
        step.Owner.Add(content.Eased(Delay));
        step.TutorialEnded += content.Require<Reveal>().Hide;
        return step;
    }

    /// <summary>Darkens all but a box of window pixels, outside which nothing can be clicked.</summary>
    public static TutorialInstance Lights(this TutorialInstance step, Func<Rect> pixels)
    {
        const float OpeningSize = 260;
        SceneObject area = Ui.Box("ShownArea").With(new OverPixels(pixels), out OverPixels cover);
        area.Attach(new Animator { UsesRealTime = true })
            .Add(AreaTutorial.EnterState, 0.4f, t => cover.Margin = OpeningSize * (1 - Ease.Out(t)));
        step.Owner.With(new TutorialShowArea(new ShowArea(area.Require<UiRect>()))).Add(area);
        return step;
    }

    public static TutorialInstance Lights(this TutorialInstance step, SceneObject widget) =>
        step.Lights(() => widget.Require<UiRect>().ScreenBounds);

    /// <summary>Lights a button and has the player's hand tap it.</summary>
    public static TutorialInstance PointsAt(this TutorialInstance step, SceneObject button)
    {
        UiRect target = button.Require<UiRect>();
        SceneObject area = Popping(Ui.Box("ImageArea"))
            .With(new OverPixels(() => Touching(target.ScreenBounds)) { Margin = FingerSize / 2 });
        area.Require<UiRect>().Pivot = new Vector2(0.5f, 0.85f);
        step.Owner.Add(area).With(new TutorialImageArea(new ImageArea(area.Require<UiRect>()))
        {
            imageSprites = [HandArt.Pointing.Right, HandArt.Tapping.Right],
            leftHandImageSprite = [HandArt.Pointing.Left, HandArt.Tapping.Left],
            animSpeed = 0.45f,
            delay = 0.4f,
        });
        return step.Lights(button);

        static Rect Touching(Rect box) => new(box.Center.X, box.Center.Y - MathF.Min(box.Height, box.Width) / 5, 0, 0);
    }

    /// <summary>Rings the place in the room that the wand should go to, always or only while that is wanted.</summary>
    public static TutorialInstance Marks(this TutorialInstance step, Func<Vector3> place, Func<bool>? wanted = null)
    {
        SceneObject mark = Ui.Box("Mark").Decorative().With(new OverPixels(Pixel)).Add(
            Ui.Picture(new Sprite("art/tutorials/ring"), 76, 76).Pulsing(0.12f, 0.9f),
            Ui.Picture(new Sprite("art/tutorials/here"), 56, 56).Shift(0, 74).Bobbing(7, 0.9f));
        step.Owner.Add(ShownWhile.Layer(() => !step.HasEnded && wanted?.Invoke() != false, mark));
        return step;

        Rect Pixel()
        {
            Vector3 pixel = Camera.Main!.WorldToScreen(place());
            return new Rect(pixel.X, pixel.Y, 0, 0);
        }
    }

    /// <summary>Has the ghost wand go from the player's through some places, again and again, resting at the last.</summary>
    public static TutorialInstance Haunts(this TutorialInstance step, params (Func<Vector3> Place, float Seconds)[] way)
    {
        const float Rest = 0.8f;
        List<GhostingStep> stops = [];
        foreach ((Func<Vector3> place, float seconds) in way.Append((way[^1].Place, Rest)))
        {
            step.Owner.Add(new SceneObject("Waypoint").With(new AtPlace(place)).As(out SceneObject waypoint));
            stops.Add(new GhostingStep { targetTransform = waypoint.Transform, transitionTime = seconds });
        }

        step.Owner.With(new VisualGhostStep(GhostWand, [.. stops]) { visualGroup = 1, delay = 0.5f, loop = true });
        return step;
    }

    private static SceneObject Popping(SceneObject area)
    {
        Animator animator = area.Attach(new Animator { UsesRealTime = true });
        animator.Add(AreaTutorial.EnterState, Theme.EaseInSeconds, t => area.Scaled(Ease.OutBack(t)));
        animator.Add(AreaTutorial.ExitState, Theme.EaseOutSeconds, t => area.Scaled(1 - Ease.In(t)));
        return area;
    }

    /// <summary>Keeps a rectangle's pivot in the middle of a box of window pixels, and its size that of the box and a margin.</summary>
    private sealed class OverPixels(Func<Rect> pixels) : Component
    {
        public float Margin { get; set; }

        protected override void OnUpdate()
        {
            (UiRect rect, Rect box) = (Owner.Require<UiRect>(), pixels());
            rect.SizeDelta = box.Size / Owner.GetInParents<Canvas>()!.Scale + new Vector2(2 * Margin);
            rect.MoveToScreen(box.Center);
        }
    }

    private sealed class AtPlace(Func<Vector3> place) : Component
    {
        protected override void OnUpdate() => Transform.Position = place();
    }
}
