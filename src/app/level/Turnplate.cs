/*
 * Builds the platform's scene tree and hands its parts to the game state. Build fills in
 * platformTypes, statics_container, rotables_container and platform on the game it is given, so it
 * has to run before those are read. The root is turned -90 degrees about x, and what Upright makes
 * is turned back by 90, so rooms and pieces are laid out unturned inside it. Rune adds the disc,
 * and the handles hang under the rune, so they turn with it.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using static Falvin.App.PlayLooks;

namespace Falvin.App;

/// <summary>The platform that the pieces stand over, with its rune and its handles. Its own z points up, and it turns about that.</summary>
internal static class Turnplate
{
    /// <summary>
    /// The handles are spaced evenly, so 4 puts them 90 degrees apart.
    /// </summary>
    private const int Handles = 4;
    private const float KnobDistance = Stage.PlatformRadius + 1.3f;

    /// <summary>The degrees about the vertical, from +z, in which the viewer stands. One handle starts there.</summary>
    private static readonly float TowardsViewer = MathF.Atan2(Stage.CameraPosition.X, Stage.CameraPosition.Z) * Maths.RadiansToDegrees;

    public static SceneObject Build(GameState game)
    {
        // One look for each room, in the order of Room.All and inactive at first. Each holds only
        // the means to build its top.
        game.platformTypes = [.. Room.All.Select(room => Upright("look").Inactive().With(new BuiltWhenShown(room.PlatformTop)))];
        game.statics_container = Upright("Statics");
        game.rotables_container = Upright("Rotables");
        return game.platform = new SceneObject("Platform").At(Stage.PlatformCentre).Turned(-90, 0, 0)
            .Add([.. game.platformTypes, game.statics_container, game.rotables_container, Rune()]);
    }

    /// <summary>
    /// Cancels the platform's own -90 degree turn about x for whatever is put inside.
    /// </summary>
    private static SceneObject Upright(string name) => new SceneObject(name).Turned(90, 0, 0);

    private static SceneObject Rune()
    {
        // The diameter less 0.6, which leaves 0.3 between the rune and the platform's edge on
        // either side.
        const float Size = 2 * Stage.PlatformRadius - 0.6f;
        var rune = new Material("Play/Rune") { Color = Theme.Gold.WithAlpha(0.14f) };
        rune.MainTexture = Texture.Load("art/level/rune", mipmaps: true);
        SceneObject ring = new SceneObject("ring", active: false).With(Ring(KnobDistance + 2, overEverything: false));
        return Model("rune", Primitives.Quad(Size, Size), rune).At(0, 0, 0.05f)
            .With(new PlatformEffectManager { initialdRuneColor = Turning, rotationGizmoGo = ring })
            .Add(ring)
            .Add(Enumerable.Range(0, Handles).Select(i => Handle().Turned(0, 0, TowardsViewer + i * 360f / Handles)));
    }

    private static SceneObject Handle()
    {
        // Laid out along -y; the turn about z that Rune gives then carries the whole handle to its
        // place. Collider, handle_center and halo share the grip point, so move them together.
        Vector3 foot = new(0, -KnobDistance, 0), grip = foot with { Z = 1.2f };
        Mesh knob = Lathed((0, -0.7f), (0.7f, -0.6f), (0.8f, -0.1f), (0.42f, 0.2f), (0.5f, 0.6f), (1, 1.1f), (0.9f, 1.8f), (0, 2.25f));
        Material brass = Materials.Lit(Brass, Surface.Metal);
        Material enamel = Materials.Lit(Color.Lerp(Turning, Theme.Plum, 0.3f));

        return new SceneObject("handle").OnLayer(LevelLayers.Selectable)
            .With(new SphereCollider { Center = grip, Radius = 1.6f })
            .Add(
                Model("arm", Primitives.Box(new Vector3(1.1f, 2, 0.5f)), brass).At(foot + new Vector3(0, 1, -0.4f)),
                Model("knob", knob, enamel).At(foot).Turned(90, 0, 0),
                Outline(knob).At(foot).Turned(90, 0, 0),
                new SceneObject("handle_center").At(grip),
                Halo(Turning.WithAlpha(0.4f), 3).At(grip).Inactive().As(out SceneObject glow))
            .With(new PlatformHandle { wand_effect_color = Turning, glow = glow });
    }

    /// <summary>Spares a level the making of the three looks that it does not show.</summary>
    private sealed class BuiltWhenShown(Func<SceneObject> build) : Component
    {
        /// <summary>
        /// The top is made on waking, which an inactive look has not yet done.
        /// </summary>
        protected override void OnWake() => Owner.Add(build());
    }
}
