/*
 * Assembles the playable wand, and two copies that only show it. Build joins the tracker, the pose
 * controller, the GrabTool and PointerAim on one inactive object, with the looks hung under the
 * tool's hook. Showpiece and Ghost reuse Shaft and Crystal without any of the controls. Both parts
 * are modelled along y around the tip's origin, and the head's turn lays them along
 * ShaftDirection. Pose and BoundsAround have to use the same Magnification, since one multiplies
 * positions by it and the other divides bounds by it.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using Nuvik.Framework.Components;
using static Falvin.App.PlayLooks;

namespace Falvin.App;

/// <summary>The player's wand: what makes it follow the magnet and grab, and how it looks.</summary>
internal static class Wand
{
    /// <summary>Scene units to one centimetre over the board.</summary>
    public const float Magnification = 1.5f;

    /// <summary>
    /// In scene units, added on each side of the reach before the bounds are converted: 3 / 1.5
    /// makes 2 units on the board.
    /// </summary>
    private const float BoundsMargin = 3;
    private const float CrystalRadius = 0.62f;

    private static readonly Color Resting = Color.Hex(0xA64CE8);
    private static readonly Color Mist = Color.Hex(0x9CFFC4);

    /// <summary>From the tip to the grip: down and to the right like a pointer's arrow, and forward to clear the platform.</summary>
    private static readonly Vector3 ShaftDirection = Rotations.Euler(Stage.CameraEulerAngles).Rotate(new Vector3(0.72f, -0.55f, -0.6f));

    /// <summary>
    /// Returns the wand inactive, with its tool, pose controller and looks already holding
    /// references to each other.
    /// </summary>
    public static SceneObject Build(GameState game)
    {
        // The two arrays run in different orders: crystals go Resting, Turning, Carrying and an
        // unlit grey, effects go Carrying, Turning and Resting. An index into one therefore does
        // not fit the other. All crystals start inactive, while the Resting glow starts active.
        var tool = new GrabTool
        {
            crystals = [Crystal(Resting), Crystal(Turning), Crystal(Carrying), Crystal(Color.Hex(0x77708C), lit: false)],
            magic_effects = [Glow(Carrying).Inactive(), Glow(Turning).Inactive(), Glow(Resting)],
            wandHelper = Sparkles([Theme.Cream, Theme.Lilac], rate: 9).Named("wandHelper"),
            line_renderer = Beam(),
            forward_line_renderer = Beam(),
        };
        ZELController pose = Pose();
        // Crossing the controller's bounds is passed on to the game, which has a handler for each
        // direction.
        pose.on_bounds_outside += game.OnOutOfBoundOutside;
        pose.on_bounds_inside += game.OnOutOfBoundInside;

        // Only the head is turned along the shaft's direction. The effects are its siblings, so
        // they stay at the tip with their own axes, and sparks still fall along the model's y.
        SceneObject model = new SceneObject("model").With<TowardsViewer>().With<ClearSight>()
            .Add(new SceneObject("head").Turned(Rotations.FromTo(-Vector3.UnitY, ShaftDirection)).Add([Shaft(), .. tool.crystals]))
            .Add([.. tool.magic_effects, tool.wandHelper]);
        // The depth mark sits beside the model and not in it, so the shift that TowardsViewer
        // gives the model leaves the mark where the wand really is.
        tool.hook = new SceneObject("hook").With(tool.forward_line_renderer).Add(model, DepthMark()).Transform;

        // PointerAim looks up the GrabTool and the ZELController on its own object when it is
        // enabled, so the three must stay together here. The arrival burst goes under the hook
        // beside the model, so switching the model off does not switch off the burst.
        return new SceneObject("Wand", active: false).At(Stage.PlatformRadius, Stage.ReachMax.Y / 2, Stage.RestingDepth)
            .With<MagnetTracker>().With<NuvikInput>().With(pose).With(tool.line_renderer).With(tool).With<PointerAim>()
            .With(new TransformationEffectManager { GFX = model, VFX = Arrival().As(out SceneObject arrival) })
            .Add(tool.hook.Owner.Add(arrival));
    }

    /// <summary>The wand's looks alone: its tip at the origin, its grip straight below.</summary>
    public static SceneObject Showpiece()
    {
        SceneObject crystal = Crystal(Resting);
        // Crystal returns its object inactive, and no GrabTool is here to switch it on.
        crystal.Active = true;
        return new SceneObject("wand").Add(Shaft(), crystal);
    }

    /// <summary>The pale, see-through wand that shows a gesture, with a trail of sparks.</summary>
    public static SceneObject Ghost()
    {
        // The crystal's own colour does not matter here, because the loop below replaces the
        // material of every mesh in the head.
        SceneObject head = new SceneObject("head").Turned(Rotations.FromTo(-Vector3.UnitY, ShaftDirection))
            .Add(Shaft(), Crystal(Turning, lit: false));
        Material mist = Materials.Transparent(Mist.WithAlpha(0.85f));
        // Without the depth test the ghost is drawn even where a piece stands in front of it.
        mist.DepthTest = false;
        // Inactive parts have to be included, since the crystal comes back inactive and would
        // otherwise keep its gem material and stay hidden. The halo and sparks are added after
        // this loop, so they keep their own materials.
        foreach (MeshRenderer part in head.GetAllInChildren<MeshRenderer>(includeInactive: true))
            (part.Material, part.Owner.Active) = (mist, true);
        return new SceneObject("GhostWand").Add(
            new SceneObject("model").With<TowardsViewer>().Add(head, Halo(Mist.WithAlpha(0.7f), 2.8f), Sparkles([Mist], rate: 30)));
    }

    /// <summary>The pose controller's bounds for a box in the scene.</summary>
    public static BoardBounds BoundsAround(Vector3 min, Vector3 max) =>
        new(min.X / Magnification, max.X / Magnification, min.Z / Magnification, max.Z / Magnification, max.Y / Magnification);

    // A magnet is located less exactly the higher it is, so the dead bands widen with height. Slow moves are smoothed; quick ones are not.
    private static ZELController Pose() => new()
    {
        bounds = BoundsAround(Stage.ReachMin - new Vector3(BoundsMargin), Stage.ReachMax + new Vector3(BoundsMargin)),
        position_multiplier = new Vector3(Magnification),
        update_each_fixed_step = false,
        useSlerp = true,
        interpolate_only_if_new_sample = false,
        position_threshold_min_by_y = Curve.Linear(0, 0.01f, 15, 0.04f),
        pos_interpolation_factor_type = Interpolation_Factor_Type.DELTA_POS_CURVE,
        vel_interpolation_parameter_pos_curve = Curve.Linear(0, 0.6f, 8, 1),
        rotation_threshold_min_by_y = Curve.Linear(0, 0.5f, 15, 2),
        rotation_threshold_max_by_y = Curve.Constant(180),
        quat_interpolation_method = Quaternion_Interpolation_Method.ENGINE_SLERP,
        interpolation_parameter_rot = 0.3f,
    };

    /// <summary>
    /// Profile points are radius and height. The wood runs from y = -9 up to -1.2, and the brass
    /// cup from -1.9 to -0.55 overlaps its upper end and encloses the crystal's base at -0.8.
    /// </summary>
    private static SceneObject Shaft()
    {
        Material brass = Materials.Lit(Brass, Surface.Metal);
        Material wood = Materials.Lit(Color.Hex(0x7A4BC0));
        wood.SetColor("_EmissionColor", Theme.Plum * 0.4f);
        return Model("shaft", Lathed((0, -9), (0.36f, -9), (0.44f, -7.6f), (0.34f, -6.2f), (0.2f, -1.2f), (0, -1.2f)), wood).Add(
            Model("cup", Lathed((0, -1.9f), (0.3f, -1.9f), (0.26f, -1.5f), (0.42f, -1), (0.66f, -0.55f), (0, -0.6f)), brass),
            Model("band", Primitives.Torus(0.36f, 0.15f, segments: 12), brass).At(0, -6.1f, 0),
            Model("pommel", Primitives.Sphere(0.56f, segments: 12), brass).At(0, -9.1f, 0));
    }

    /// <summary>
    /// A lit crystal gets a halo and three times the emission of an unlit one, 0.3 against 0.1.
    /// Either way it is returned inactive, so the caller has to see to it that it is switched on.
    /// </summary>
    private static SceneObject Crystal(Color color, bool lit = true)
    {
        // The waist is 0.62 * 0.8, about 0.5, which fits inside the cup's rim of 0.66.
        Vector2 waist = new(CrystalRadius * 0.8f, -0.8f), shoulder = new(CrystalRadius, 0.1f);
        Material gem = Materials.Lit(color, Surface.Plain);
        gem.SetColor("_EmissionColor", color * (lit ? 0.3f : 0.1f));
        // Six segments give a six-sided gem. Waist and shoulder are listed twice, so that the
        // bands above and below each edge have their own ring of points. The first and last points
        // have radius 0, which closes the ends.
        Mesh facets = Primitives.Lathe([waist with { X = 0 }, waist, waist, shoulder, shoulder, new(0, 1.1f)], segments: 6);
        SceneObject crystal = Model("crystal", facets, gem);
        return (lit ? crystal.Add(Halo(color.WithAlpha(0.4f), 2.4f)) : crystal).Inactive();
    }

    /// <summary>
    /// Returned active, unlike a crystal; Build switches off the ones that should not show at
    /// first.
    /// </summary>
    private static SceneObject Glow(Color color) =>
        Sparkles([color, Theme.Cream], rate: 34).Named("glow").Add(Halo(color.WithAlpha(0.3f), 3.6f));

    private static SceneObject Arrival()
    {
        // A rate of 0 leaves the burst as the only source of sparks.
        SceneObject burst = Sparkles([Theme.Gold, Theme.Cream, Resting], rate: 0).Named("arrival").Inactive();
        // Overrides the shared settings of Sparkles for this emitter: 40 sparks at once, at speeds
        // of 3 to 9 in place of 0.5 to 2.
        ParticleEmitter sparks = burst.Require<ParticleEmitter>();
        (sparks.Burst, sparks.Speed) = (40, (3, 9));
        return burst;
    }

    /// <summary>
    /// The common recipe for sparks; callers choose colours and rate, and may adjust the emitter
    /// afterwards. It has no name until the caller gives it one.
    /// </summary>
    private static SceneObject Sparkles(Color[] colors, float rate) => new SceneObject().With(new ParticleEmitter
    {
        Material = Materials.Sparkle(Color.White),
        Colors = colors,
        Rate = rate,
        Area = new Vector3(0.5f),
        Speed = (0.5f, 2),
        Gravity = new Vector3(0, -3, 0),
        Lifetime = (0.5f, 1),
        Size = (0.6f, 1.3f),
        EndScale = 0.3f,
        Spin = 120,
    });

    /// <summary>
    /// Starts disabled. Each call makes its own material, so the tool's two beams can be changed
    /// independently.
    /// </summary>
    private static LineRenderer Beam() => new() { Material = new Material("Play/Ray"), Enabled = false };

    private static SceneObject DepthMark()
    {
        var dots = new Material("Play/DepthMark") { Color = Theme.Cream };
        dots.SetFloat("_Radius", Stage.PlatformRadius);
        // Built from the dots' material only after _Radius has been set on that, so keep this
        // order. The colour and the SPOT keyword are set on the new material alone.
        var spot = new Material(dots) { Color = Resting };
        spot.SetKeyword("SPOT", true);

        // The spot hangs MarkHeight below the marker, less 0.1: with the marker at height
        // MarkHeight it lies at 0.1, just clear of the ground plane.
        SceneObject marker = new SceneObject("marker").With<Upright>()
            .Add(Model("spot", Primitives.Quad(3, 3), spot).Turned(90, 0, 0).At(0, 0.1f - PositionHelper.MarkHeight, 0));
        // The helper gets the line and the marker handed to it, so both must exist before it is
        // made.
        return new SceneObject("depth mark")
            .With(new LineRenderer { Material = dots, StartWidth = 0.34f, EndWidth = 0.34f }, out LineRenderer line)
            .With(new PositionHelper { lineRenderer = line, marker = marker })
            .Add(marker);
    }

    /// <summary>Draws the wand a little nearer along the line of sight, so that its tip is not buried in what it holds.</summary>
    private sealed class TowardsViewer : Component
    {
        private const float Distance = 3;

        /// <summary>
        /// Measured from the parent's position in each frame and not from its own, so the shift
        /// does not add up. It is at most 3 units and stops at the camera. The object must have a
        /// parent.
        /// </summary>
        protected override void OnLateUpdate() =>
            Transform.Position = Maths.MoveTowards(Transform.Parent!.Position, Stage.CameraPosition, Distance);
    }

    /// <summary>
    /// Keeps the marker's world rotation at identity, whatever its parents do, so that the spot
    /// under it stays flat while the wand tilts.
    /// </summary>
    private sealed class Upright : Component
    {
        protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
    }
}
