/*
 * Builds the stage for turning the stick into the wand, and ties its events to the level. Build
 * fills a TransformationScreen with cameras, lights and tracked toys, subscribes the toasts, the
 * guide and the level's camera to it, and hands it to the game. The stage is returned inactive and
 * has to be activated to run. At the transition's end it switches itself off and starts the wand's
 * effect and the level. While it is enabled, PointerOverBoard turns the pointer into a position
 * for the virtual board.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using static Falvin.App.PlayLooks;

namespace Falvin.App;

/// <summary>The stage on which a plain stick, held over the middle of the board, becomes the wand. One unit is a centimetre.</summary>
internal static class TransformationScene
{
    /// <summary>It has cameras and a light of its own.</summary>
    private const int Layer = 21;

    /// <summary>
    /// The flash has the higher order so that it covers the guide.
    /// </summary>
    private const int GuideOrder = 30, FlashOrder = 40;
    private const float HoverHeight = 1.5f;
    private const float LedSpacing = 2.1f;

    /// <summary>
    /// The direction in which held models point. The whirl climbs along it too, and there its
    /// length counts, so changing it alters the climb.
    /// </summary>
    private static readonly Vector3 Lean = new(0.3f, 1, 0.1f);

    public static SceneObject Build(GameState game, Camera levelViewer)
    {
        var screen = new TransformationScreen
        {
            boardCenter = new(x: 4, MinY: -1, MaxY: 5.4f, z: 4),
            transitionCamera = Viewer("TransitionCamera", new Vector3(0, 19, -34), lookAt: new Vector3(0, 4.5f, 0)),
            closeUpCamera = Viewer("CloseUpCamera", new Vector3(0, 14, -28), lookAt: new Vector3(0, 6, 0)).Inactive(),
            vfxPointerGround = Leds(),
            ghostToy = Ghost(),
            vfxMagnet = Follower("Toy", Stick()).At(11, HoverHeight, 0),
            vfxTransition = Follower("Whirl", Stick(), Whirl()).At(0, HoverHeight, 0),
            finalToy = Follower("FinalToy", Held(Wand.Showpiece()), Halo(Theme.Gold.WithAlpha(0.5f), 3.5f), Sparks(30, 4))
                .At(0, HoverHeight, 0),
            toyParent = new SceneObject("Toys"),
        };
        SceneObject errorToast = Toasts.ToyErrors(out ErrorPopupManager errors);
        SceneObject guide = Guide(game, screen);
        screen.OnNoMagnetError += errors.ShowNoMagnetError;
        screen.OnNoRFIDError += errors.ShowNoRFIDError;
        screen.OnWrongRFIDError += errors.ShowWrongRFIDError;
        screen.OnTransitionStart += () => levelViewer.Enabled = false;
        // Checked again whenever the transition reports that it is running, so the guide goes once
        // the toy is accepted.
        screen.OnTransitionRunning += () => guide.Active = !screen.IsAccepted;
        // The order matters: switching the stage off runs PointerOverBoard.OnDisable, which clears
        // the board's aim. Done after the wand and the level have started, it would wipe an aim
        // set by them.
        screen.OnTransitionEnd += () =>
        {
            levelViewer.Enabled = true;

            // The board is aimed by one of the two at a time, and the wand must wake while a transformation is still due.
            screen.Owner.Active = false;
            game.wand.Require<TransformationEffectManager>().StartTransformation();
            game.InitializeLevel();
        };
        game.transformation_container = screen;

        // OnLayer comes after the stage's own things and before the guide, the toast and the
        // flash, so these overlays are not moved to the layer that the stage's cameras draw. The
        // ghost is a child of the lights and the final toy a child of toyParent, so hiding a
        // parent hides them too. The flash image starts with alpha 0 and is stored in the screen
        // by the out argument.
        return new SceneObject("Transformation", active: false)
            .With(new RFIDReader { IdentificationMode = ReadingMode.PERIODIC, Enabled = false })
            .With(screen)
            .With<PointerOverBoard>()
            .Add(screen.transitionCamera, screen.closeUpCamera, Spotlight(), Board(), screen.vfxPointerGround.Add(screen.ghostToy))
            .Add(screen.vfxMagnet, screen.vfxTransition, screen.toyParent.Add(screen.finalToy))
            .OnLayer(Layer)
            .Add(guide, errorToast)
            .Add(Ui.Canvas("Flash", FlashOrder).Add(Ui.Layer().With(new Image { Color = Theme.Night.WithAlpha(0) }, out screen.flash)));
    }

    private static SceneObject Guide(GameState game, TransformationScreen screen)
    {
        SceneObject reading = Ui.Spinner(56);
        SceneObject wand = Ui.Icon(Icons.Wand, 56, Theme.Gold);
        // The inner assignment shows the spinner only in the Feedback state, and its negated
        // result shows the wand icon otherwise, so exactly one of them is active.
        screen.OnTransitionRunning += () => wand.Active = !(reading.Active = screen.stateMenu == TransformationScreen.State.Feedback);
        return Ui.Canvas("Guide", GuideOrder).Add(
            Ui.Card("Instruction").Row(wand, reading.Inactive(), Ui.Heading("$transformation.hold$").MaxWidth(800)).Pin(Anchor.Top),
            Ui.RoundButton(Icons.Back, game.Exit).Pin(Anchor.TopLeft));
    }

    /// <summary>A camera that carries the painted theatre behind whatever it looks at.</summary>
    private static SceneObject Viewer(string name, Vector3 position, Vector3 lookAt)
    {
        const float PaintingDistance = 120, PaintingAspect = 2.4f;
        var camera = new Camera { FieldOfView = 38, Near = 5, Far = 200, CullingMask = 1 << Layer, Background = Theme.Night };
        // The painting is as high as the view at its distance and 2.4 times as wide, so it fills
        // windows up to that aspect. It hangs from the camera and so stays behind the view; its
        // distance must stay below Far.
        float height = camera.ViewSizeAt(PaintingDistance).Y;
        Material painting = Materials.Unlit(Color.White, Texture.Load("art/transformation/spotlight"));
        return new SceneObject(name).At(position).Turned(Rotations.Look(lookAt - position, Vector3.UnitY)).With(camera)
            .Add(Model("painting", Primitives.Quad(height * PaintingAspect, height), painting).At(0, 0, PaintingDistance));
    }

    /// <summary>
    /// From (-14, 40, -26) along (14, -38, 26) the light aims at (0, 2, 0), just above the middle
    /// of the board. Moving it means changing the direction as well.
    /// </summary>
    private static SceneObject Spotlight() =>
        new SceneObject("Light").At(-14, 40, -26).Turned(Rotations.Look(new Vector3(14, -38, 26), Vector3.UnitY))
            .With(new Light { Color = Theme.Cream, Intensity = 1.25f, SpotAngle = 100, Range = 400, CullingMask = 1 << Layer });

    private static SceneObject Board()
    {
        Material face = Materials.Transparent(Color.White, Texture.Load("art/transformation/board", mipmaps: true));
        // One step before the other transparent things, so that the board is painted first and
        // cannot cover the glows and sparks above it.
        face.Queue = RenderQueue.Transparent - 1;
        // The quarter turn lays the quad flat. The sparks are placed in its turned axes, where z
        // runs vertically: their area is 18 by 12 across the board and 4 high.
        return Model("Board", Primitives.Quad(38, 28), face).Turned(90, 0, 0).Add(Sparks(5, 1, new Vector3(18, 12, 4)).At(0, 0, -5));
    }

    private static SceneObject Leds()
    {
        ParticleEmitter[] leds = [.. Enumerable.Range(0, 16).Select(_ => new ParticleEmitter
        {
            Material = Materials.Glow(Color.White),
            Rate = 9,
            Lifetime = (0.5f, 0.6f),
            Size = (1.5f, 2),
            Velocity = new Vector3(0, 0.5f, 0),
            Fade = (0.3f, 0.5f),
        })];
        // Sets the lights in four rows of four around the centre. Light 6 has column 2 and row 1,
        // hence (0.5, 0.1, -0.5) * 2.1 = (1.05, 0.21, -1.05). The row relies on integer division.
        return new SceneObject("Leds").With(new LedVFXColor { leds = leds })
            .Add(leds.Select((led, i) => new SceneObject("Led").At(new Vector3(i % 4 - 1.5f, 0.1f, i / 4 - 1.5f) * LedSpacing).With(led)));
    }

    /// <summary>The wand as a breathing outline, standing where the toy should go.</summary>
    private static SceneObject Ghost()
    {
        SceneObject ghost = Held(Wand.Showpiece()).Named("Ghost").With(out Animator breath);
        var mist = new Material("Play/Halo") { Color = Turning };
        mist.SetFloat("_Core", 0.25f);
        mist.SetFloat("_Rim", 0.9f);
        // The parts share one mist material, while those named "halo" keep their own.
        foreach (MeshRenderer part in ghost.GetAllInChildren<MeshRenderer>().Where(part => part.Owner.Name != "halo"))
            part.Material = mist;
        // Sways between heights 1 and 2. A full sine turn ends where it began, so the loop has no
        // jump.
        breath.Add("Breathe", 1.6f, t => ghost.At(0, HoverHeight + 0.5f * MathF.Sin(t * MathF.Tau), 0)).Looping();
        breath.DefaultState = "Breathe";
        return ghost;
    }

    /// <summary>
    /// The body is kinematic, so physics does not push the toy away from where it is put.
    /// </summary>
    private static SceneObject Follower(string name, params SceneObject[] parts) =>
        new SceneObject(name).With<MagnetTracker>().With(new Body { IsKinematic = true }).Add(parts);

    /// <summary>Stands a model whose tip is at its origin on that tip.</summary>
    private static SceneObject Held(SceneObject model) => model.Turned(Rotations.FromTo(-Vector3.UnitY, Lean)).Scaled(1.1f);

    /// <summary>
    /// The profile's points are radius and height. The long end lies below the origin because Held
    /// turns -Y towards Lean, which brings that end up.
    /// </summary>
    private static SceneObject Stick() => Held(Model(
        "stick",
        Primitives.Lathe(
            [new(0, -9.4f), new(0.45f, -9.2f), new(0.5f, -7), new(0.3f, -1), new(0.55f, -0.5f), new(0.5f, 0.1f), new(0, 0.4f)],
            segments: 14),
        Materials.Lit(Color.Hex(0xE0A660), Surface.Wood)));

    /// <summary>Three lights that spiral up the toy, faster and faster.</summary>
    private static SceneObject Whirl()
    {
        Color[] colors = [Theme.Gold, Turning, Color.Hex(0xF08CFF)];
        SceneObject whirl = new SceneObject("whirl").With(out Animator spiral)
            .Add(colors.Select(color => Halo(color, 0.9f).Add(Sparks(90, 1.2f, colors: [color, Theme.Cream]))));
        spiral.Add("Spiral", 2.9f, t =>
        {
            for (int i = 0; i < colors.Length; i++)
            {
                // The lights stay 120 degrees apart. The turn grows faster than t: 720 degrees at
                // t = 0.5, but 2340 at t = 1, while the radius shrinks from 6.5 to 1.5.
                Vector3 around = Rotations.Euler(0, 120 * i + 1800 * t * (0.3f + t), 0).Rotate(Vector3.UnitX) * (6.5f - 5 * t);
                // Children are matched to colours by index, so the lights must remain the whirl's
                // first children.
                whirl.Children[i].At(around + Lean * (8 * t));
            }
        });
        spiral.DefaultState = "Spiral";
        return whirl;
    }

    /// <summary>
    /// Speeds range from a third of the given value up to it. Without an area the sparks start from
    /// one point, and without colours they are gold and cream.
    /// </summary>
    private static SceneObject Sparks(float rate, float speed, Vector3 area = default, Color[]? colors = null) =>
        new SceneObject("sparks").With(new ParticleEmitter
        {
            Material = Materials.Sparkle(Color.White),
            Colors = colors ?? [Theme.Gold, Theme.Cream],
            Rate = rate,
            Area = area,
            Speed = (speed / 3, speed),
            Lifetime = (0.7f, 1.5f),
            Size = (0.5f, 1.2f),
            EndScale = 0.2f,
            Spin = 90,
        });

    /// <summary>With the virtual board, slides the toy over the board under the pointer.</summary>
    private sealed class PointerOverBoard : Component
    {
        /// <summary>
        /// A plane holds the points where normal · point + d = 0, so the negative height gives y =
        /// 1.5.
        /// </summary>
        private static readonly Plane Surface = new(Vector3.UnitY, -HoverHeight);
        /// <summary>
        /// Y equals the hover height so that the clamp in Aim, from -1.5 to 1.5, leaves the toy's
        /// height alone.
        /// </summary>
        private static readonly Vector3 Reach = new(16, HoverHeight, 11);

        /// <summary>
        /// Current is null when no virtual board is in use, and the assignment is then skipped.
        /// </summary>
        protected override void OnEnable() => BoardControls.Current?.Aim = Aim;

        protected override void OnDisable() => BoardControls.Current?.Aim = null;

        private Vector3 Aim(Vector2 pixel, float depth)
        {
            TransformationScreen screen = Owner.Require<TransformationScreen>();

            // Once the magic has hold of the toy it stays in the picture, wherever the pointer goes.
            if (screen.IsAccepted)
                return new Vector3(0, HoverHeight, 0);
            Ray sight = screen.transitionCamera!.Require<Camera>().ScreenToRay(pixel);
            // A ray that misses the plane takes a point 1000 units along it, which the clamp then
            // brings back within reach: an x of 40 becomes 16.
            Vector3 spot = sight.PointAt(sight.Hits(Surface, out float distance) ? distance : 1000);
            return Vector3.Clamp(spot with { Y = HoverHeight }, -Reach, Reach);
        }
    }
}
