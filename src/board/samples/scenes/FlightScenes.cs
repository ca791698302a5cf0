/*
 * Builds two scenes that a MagnetTracker steers: in Village it sits on the root with the
 * CameraController, in Spaceship on the ship with its SpaceshipController. Both take their view
 * from Theatre and give the bench an upright Grip, with which the window acts as a wall for the
 * magnet to move along.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using Nuvik.StarterPackAccessories;
using static Falvin.Samples.Landscape;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>The scenes in which the magnet flies. It is held level in both, at a pitch of about 90 degrees.</summary>
internal static class FlightScenes
{
    public static SceneObject Village(IWorkbench bench)
    {
        var centre = new Vector3(0, 0, 76);
        // Houses stand at 22, inside the garden's inner edge of 26, and turn by 1.5 degrees for
        // each unit of X, so by 33 at most. Trees stand at 34, 40 or 46 with sizes from 4.5 to 6.6
        // in four steps, so a pair of distance and size comes back after 12 trees.
        var village = new SceneObject("Village").At(centre).Add(
            Island(52),
            Garden(inner: 26, outer: 48, count: 60, size: 3),
            Solid(Primitives.Cylinder(15, 0.3f), Color.Hex(0xD9B77E)),
            Tower(Theme.Red).Scaled(5.5f))
            .Add(Around(9, _ => 22).Select((place, i) => Standing(House(Paints[i % Paints.Length]), place, 7).Turned(0, place.X * 1.5f, 0)))
            .Add(Around(26, i => 34 + i % 3 * 6).Select((place, i) => Standing(Tree(), place, 4.5f + i % 4 * 0.7f)));
        // The middle of the window is 11 centimetres up, its bottom edge 3 and its top edge 19. At
        // 250 units to the metre, the reach of 14 centimetres to a side makes 35 units.
        var grip = new Grip(Grip.Upright(height: 11, reach: new Vector3(14, 8, 10)), Pitch: 102);
        return Theatre.Framed(new Vector3(0, 40, -30), centre, out _, fieldOfView: 50)
            .Add(
                village,
                StarrySky(900, Color.Hex(0xE08A62)),
                Solid(Primitives.Sphere(26), Materials.Unlit(Theme.Cream)).Named("Moon").At(130, 20, 700),
                bench.Hold(grip))
            .With(new MagnetTracker { ScaleFactor = 250 }).With<CameraController>();
    }

    public static SceneObject Spaceship(IWorkbench bench)
    {
        // At this scale it takes half a metre a second to start a roll.
        const float UnitsPerMetre = 20;
        var pilot = new SpaceshipController();
        var model = Toys.Spaceship().Scaled(0.75f).With(out Animator spins);
        (string State, Vector3 Axis)[] turns =
            [("BackFlip", -Vector3.UnitX), ("FrontFlip", Vector3.UnitX), ("RollLeft", Vector3.UnitZ), ("RollRight", -Vector3.UnitZ)];
        // Each spin ends at 360 degrees, which is where it began. It turns the model, a child of
        // the ship, and so adds to the pose of the ship itself.
        foreach (var (state, axis) in turns)
            spins.Add(state, 0.8f, t => model.Turned(Rotations.AngleAxis(360 * Ease.InOut(t), axis))).OnEnd(pilot.OnAnimationEnded);

        var exhaust = Toys.Sparkles(rate: 60, size: 0.25f);
        (exhaust.Velocity, exhaust.Colors) = (new Vector3(0, 0, -3), [Theme.Gold, Theme.Orange]);
        // At 12 units a second, a life of 1.5 to 2 seconds covers 18 to 24 units. From the middle
        // of the area, at z 16, a sparkle thus ends between -2 and -8, behind the ship at 0.
        var starlight = Toys.Sparkles(rate: 70, size: 0.3f);
        (starlight.Area, starlight.Velocity, starlight.Lifetime) = (new Vector3(12, 8, 6), new Vector3(0, 0, -12), (1.5f, 2));
        starlight.Prewarms = true;

        var ship = new SceneObject("Ship").At(0, 2, 0).With(new MagnetTracker { ScaleFactor = UnitsPerMetre }).With(pilot)
            .Add(model.Add(new SceneObject("Exhaust").At(0, 0, -1.5f).With(exhaust)));
        var grip = new Grip(Grip.Upright(height: 10, reach: new Vector3(18, 10, 10)), Pitch: 90);
        return Theatre.Framed(new Vector3(0, 5.6f, -6.6f), new Vector3(0, 2.1f, 0), out _, fieldOfView: 40).Add(
            ship,
            StarrySky(120, Color.Hex(0x8A4690)).Turned(22, 0, 14),
            new SceneObject("Starlight").At(0, -2, 16).With(starlight),
            Planet(5, Theme.Orange).At(-17, -22, 36),
            Planet(2.4f, Teal).At(19, -10, 44),
            Solid(Primitives.Sphere(9, 48), Violet, Surface.Felt).At(13, -27, 22),
            bench.Hold(grip));
    }

    /// <summary>
    /// A place on a ring is flat, so its Y becomes Z on the ground.
    /// </summary>
    private static SceneObject Standing(SceneObject model, Vector2 place, float size) => model.At(place.X, 0, place.Y).Scaled(size);
}
