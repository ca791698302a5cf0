/*
 * Builds a menu scene in which a wand chooses among three toys. Build poses the toys, loads the
 * sounds, adds the fader and calls Plinth for each choice. Plinth joins a trigger box, a selector
 * and a lamp, and its callback makes the beam and the turning toy follow that lamp each frame. The
 * wand carries a kinematic body and a sphere collider for the trigger boxes to meet.
 */
using Falvin.Engine.UI;
using Falvin.Samples;
using Falvin.Shell;
using Nuvik.Framework.Components;
using static Falvin.Samples.Shapes;

namespace Falvin.App;

/// <summary>A menu in space: three toys on plinths, each of which lights up under the wand and leads to its own sample.</summary>
internal static class SpotlightMenu
{
    private const int FirstLayer = 20;
    private const float Spacing = 17, PlinthHeight = 3, Brightest = 1.1f, FadeSeconds = 0.5f;

    public static SceneObject Build(IWorkbench bench)
    {
        var theatre = new Theatre(lookAbove: 6);
        SceneObject catapult = Toys.Catapult(out Transform arm, out _).Scaled(3.8f).Turned(0, 120, 0);
        arm.LocalRotation = Rotations.Euler(-40, 0, 0);
        (string Scene, SceneObject Toy)[] choices =
        [
            ("sample-catapult", catapult),
            ("sample-follower", Toys.Wand().Scaled(0.85f).Turned(0, 0, -95).At(-0.8f, 9.6f, 0)),
            ("sample-spaceship", Toys.Spaceship().Scaled(3.6f).Turned(-25, 215, 0).At(0, 4.5f, 0)),
        ];
        theatre.Props.With<NuvikInput>().Add(choices.Select((choice, index) => Plinth(choice.Scene, choice.Toy, index)));

        SceneObject sounds = new SceneObject("Sounds").With(out kel.Sounds table);
        foreach (string name in new[] { "spotlight", "select" })
            table.AddSound(name, SoundClip.Load(name));
        return theatre.Root.With(new kel.SceneFader { fade_time = FadeSeconds }).Add(
            sounds,
            theatre.Wand(out _).With(new Body { IsKinematic = true }).With(new SphereCollider { Radius = 1 }),
            bench.Hold(theatre.Hovering(13, 4)));
    }

    private static SceneObject Plinth(string scene, SceneObject toy, int index)
    {
        // The plinths take layers 20, 21 and 22, and each lamp's mask has only its own layer's bit
        // set. Two plinths on one layer would light up together.
        int layer = FirstLayer + index;
        var lamp = new Light { CullingMask = 1 << layer, Color = Theme.Cream, Enabled = false };
        Material beam = Materials.Additive(Color.Clear);
        // The pairs are radius and height, from the foot upwards; the last has radius 0 and closes
        // the top.
        Mesh drum = Turning(32, (6.2f, 0), (6.2f, 0.6f), (5.4f, 1), (5.4f, 2.2f), (6, 2.5f), (6, PlinthHeight), (0, PlinthHeight));
        Mesh cone = Primitives.Lathe([new(6, 0), new(1.5f, 22)]);
        // Vertices at height 0 are opaque and the others clear, so the beam fades out towards its
        // top at 22.
        cone.Colors = [.. cone.Vertices.Select(vertex => Color.White.WithAlpha(vertex.Y == 0 ? 1 : 0))];
        // The toy sits inside a parent of its own that does the turning, so it spins about the
        // plinth's upright axis while keeping its own tilt, scale and offset.
        SceneObject display = new SceneObject("Display").At(0, PlinthHeight, 0).Add(toy);
        return new SceneObject(scene).At((index - 1) * Spacing, Theatre.TableTop, 0).Scaled(1.25f)
            .With(new BoxCollider { IsTrigger = true, Size = new Vector3(11, 40, 24) })
            .With(new Menu3DSelector
            {
                spotlight = lamp,
                spotlight_max_intensity = Brightest,
                selecting_time = FadeSeconds,
                button_goto_scene = NuvikButtons.Circle,
                goto_section = scene,
            })
            .Add(
                Solid(drum, Theme.Red),
                Solid(Primitives.Torus(5.9f, 0.3f), Brass).At(0, PlinthHeight, 0),
                Solid(cone, beam).At(0, PlinthHeight, 0),
                display,
                new SceneObject("Lamp").At(0, 40, -20).With(lamp))
            .OnLayer(layer)
            .EachFrame(() =>
            {
                // A share of full brightness, and 0 while the lamp is off, whatever its intensity.
                // At an intensity of 0.55 it is 0.5, which gives the beam an alpha of 0.11 and the
                // toy half its full speed.
                float light = lamp.Enabled ? lamp.Intensity / Brightest : 0;
                beam.Color = Theme.Gold.WithAlpha(0.22f * light);
                display.Transform.RotateLocal(Vector3.UnitY, 60 * light * Time.Delta);
            });
    }
}
