/*
 * Builds the interface shown during play and wires it to GameState in both directions. The
 * builders store the labels, slots, animators and popups that the game drives in its fields, while
 * buttons call back into the game. The tools and the preview note are shown or hidden by the
 * game's events, whereas the small components at the end poll its state each frame. The completion
 * bar is the exception in kind: its tube is a quad in the scene, kept in place behind an interface
 * rectangle.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>What is on screen during play: pause, the powder and the hints at the top left, and the bar under the shadow.</summary>
internal static class LevelHud
{
    /// <summary>
    /// What the controls of a level need of the window's width. At 4:3 they keep their size, and with it targets of at
    /// least 64 pixels in a window 720 high.
    /// </summary>
    public const float NeededWidth = 960;

    private const float BarWidth = 420, BarHeight = 48;

    public static SceneObject Build(GameState game)
    {
        SceneObject pause = Ui.RoundButton(Icons.Pause, () => game.PauseGame(forcePause: true))
            .With(new OffWhile(() => GameState.IsPauseHeldBack));
        // Eased comes before the Require below, which needs the Reveal component to be on the row
        // already.
        SceneObject tools = Ui.Row(pause, Hints(game), Powder(game)).Pin(Anchor.TopLeft).Eased();
        game.onVictoryStart += tools.Require<Reveal>().Hide;
        return Ui.Layer("Hud").Add(tools, game.completion_bar = Bar().Pin(Anchor.BottomRight, 36), PreviewNote(game), OutOfBounds(game));
    }

    /// <summary>A puff of stars that plays whenever it is activated.</summary>
    public static SceneObject Puff(float radius)
    {
        const int Stars = 10;
        SceneObject puff = Ui.Box("Puff").Size(0).Pin(Anchor.Center, 0).Decorative().With(out UiGroup group).Inactive()
            .Add(Enumerable.Range(0, Stars).Select(i => Ui.Icon(Icons.Sparkle, radius * 0.4f, i % 2 == 0 ? Theme.Gold : Theme.Cream)));
        // Burst is the default state, so activating the puff is enough to play it, and the caller
        // needs no reference to the animator.
        puff.Attach(new Animator { DefaultState = "Burst" }).Add("Burst", 0.9f, t =>
        {
            group.Alpha = 1 - Ease.In(t);
            for (int i = 0; i < Stars; i++)
            {
                (float sin, float cos) = MathF.SinCos(i * MathF.Tau / Stars);
                // The stars stand 36 degrees apart, the first straight up. Odd ones travel only
                // 0.7 of the way, which makes two rings: a radius of 80 ends at 80 and 56. Each
                // star shrinks to half its size while the group fades.
                puff.Children[i].At(new Vector3(sin, cos, 0) * radius * Ease.Out(t) * (i % 2 == 0 ? 1 : 0.7f)).Scaled(1 - t / 2);
            }
        });
        return puff;
    }

    private static SceneObject Powder(GameState game)
    {
        SceneObject counter = Ui.Badge(Icons.Powder, "0").Named("Powder").Get(out Label count).Inactive();
        counter.Add(game.pownderParticle = Puff(80));
        game.powder_text = count;
        // The animator gets no default state, so the shake waits until the game asks for it by
        // name.
        game.hintAnimation = counter.Attach<Animator>();
        game.hintAnimation.Add(GameState.NoPowderAnimation, 0.6f, t =>
        {
            // Four swings in 0.6 seconds that die away: at t = 1/16 the sine peaks and the shift
            // is 10 * 15/16, about 9.4. The factor 1 - t brings the counter back to zero at the
            // end, so it doesn't stay displaced.
            counter.At(MathF.Sin(t * 4 * MathF.Tau) * 10 * (1 - t), 0, 0).Scaled(1 + 0.15f * Ease.Pulse(t));
            count.Color = Color.Lerp(Theme.Orange, Theme.Cream, Ease.In(t));
        });
        return counter;
    }

    /// <summary>
    /// Creates one slot for each of GameState.HintCount, and hands the slots to the game before the
    /// row is laid out from the same array.
    /// </summary>
    private static SceneObject Hints(GameState game)
    {
        game.visualHintMode = VisualHintMode.FullToEmpty;
        game.hintGraphics = [.. Enumerable.Range(0, GameState.HintCount).Select(_ => Slot())];
        return game.hints = Ui.Row(
                Ui.RoundButton(Icons.Hint, game.RequestHint, Tone.Gold).With(new OffWhile(() => game.AreHintsHeldBack)).Add(Reminder()),
                Ui.Well("Slots").Row(game.hintGraphics).Gap(4).Padding(12, 8))
            .Gap(Theme.SmallGap).Named("hints").Inactive();

        // The order of the two icons matters to code that picks them by index: the faint one is
        // child 0 and the gold one child 1. Both begin inactive, so a slot is blank until one is
        // switched on.
        static SceneObject Slot() => Ui.Box("Slot").Size(40).Add(
            Ui.Icon(Icons.Hint, 34, Theme.Lilac.WithAlpha(0.25f)).Inactive(),
            Ui.Icon(Icons.Hint, 40, Theme.Gold).Inactive());
    }

    /// <summary>
    /// The manager sits on the outer layer, which stays active, and only the popup inside it begins
    /// hidden. The whole hangs under the hint button, so the ring surrounds that button.
    /// </summary>
    private static SceneObject Reminder() => Ui.Layer("HintReminder").With<HintReminderPopupManager>().Add(
        Ui.Layer("Popup").Eased().Inactive().Add(
            Ui.Picture(Skins.Ring, 112, 112).Tint(Theme.Gold).Pulsing(0.1f, 0.9f).Decorative(),
            Ui.Card().Row(Ui.Body("$level.reminder$")).Pin(Anchor.TopLeft, 0).Shift(0, -104).Bobbing(4)));

    private static SceneObject Bar()
    {
        var tube = new Material("Play/Bar");
        // The shader gets the tube's proportions, 420 / 48 = 8.75, because the mesh itself is a
        // unit quad that is stretched later.
        tube.SetFloat("_Aspect", BarWidth / BarHeight);
        SceneObject star = Ui.Icon(Icons.GoldStar, 84).Pin(Anchor.Right, -24).Shift(0, 3).Swaying();
        SceneObject bar = Ui.Box("Bar").Size(BarWidth + 36, BarHeight).With<CompletionSlider>().Add(
            Ui.Box("Tube").Size(BarWidth, BarHeight).Pin(Anchor.Left, 0).Get(out UiRect place),
            star);
        // The "Tube" box draws nothing itself and only reserves the place. The quad follows it by
        // world position and scale, so the bar's own layout doesn't determine where the quad
        // lands.
        return bar.Add(PlayLooks.Model("eval_bar", Primitives.Quad(), tube).With(new CoversRect(place)));
    }

    /// <summary>Tells the player to look at the outline, and shows how long it will stay.</summary>
    private static SceneObject PreviewNote(GameState game)
    {
        SceneObject note = Ui.Card("PreviewNote")
            .Row(
                Ui.Icon(Icons.Eye, 64, Theme.Gold).Pulsing(0.08f),
                Ui.Column(Ui.Body("$level.remember$"), Ui.ProgressBar(out Image timeLeft, width: 300, height: 20)).Gap(4))
            .Pin(Anchor.BottomRight).Shift(0, 80).Eased().Inactive();
        timeLeft.Owner.Attach(new Follows(() => timeLeft.FillAmount = game.PreviewShareLeft));
        game.onPreviewStart += note.Require<Reveal>().Show;
        game.onPreviewEnd += note.Require<Reveal>().Hide;
        return note;
    }

    private static SceneObject OutOfBounds(GameState game) =>
        Ui.Layer("OutOfBounds")
            .With(game.outOfBoundPopup = new GenericGamePopup { delayTime = 0.8f, displayTime = 8 })
            .Add(Ui.Card().Eased().Inactive()
                .Row(Ui.Icon(Icons.Wand, 64, Theme.Gold).Swaying(12, 1.2f), Ui.Heading("$level.outside$"), Ui.Icon(Icons.Board, 64)));

    /// <summary>
    /// Overwrites Interactable in each update, so a value set elsewhere on the same button doesn't
    /// last. The owner must carry a Button.
    /// </summary>
    private sealed class OffWhile(Func<bool> isHeldBack) : Component
    {
        protected override void OnUpdate() => Owner.Require<Button>().Interactable = !isHeldBack();
    }

    /// <summary>Keeps a picture in step with the game each frame.</summary>
    private sealed class Follows(Action follow) : Component
    {
        protected override void OnUpdate() => follow();
    }

    /// <summary>Keeps a unit quad of the scene exactly behind a rectangle of the interface.</summary>
    private sealed class CoversRect(UiRect rect) : Component
    {
        private const float Distance = 12;

        /// <summary>
        /// Runs in the late update, so that movement made in the frame's ordinary updates is
        /// already included.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // Without a main camera the quad keeps its last place.
            if (Camera.Main is not { } camera)
                return;
            Rect pixels = rect.ScreenBounds;
            Transform.Position = camera.ScreenToWorld(new Vector3(pixels.Center, Distance));
            Transform.Rotation = camera.Transform.Rotation;
            // The rectangle's share of the window becomes the same share of the view at this
            // distance: 420 pixels in a window 1280 wide cover about 0.33 of the view's width.
            // This holds only for a mesh one unit wide and high.
            Transform.WorldScale = new Vector3(camera.ViewSizeAt(Distance) * pixels.Size / Screen.Size, 1);
        }
    }
}
