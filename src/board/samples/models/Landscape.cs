/*
 * Assembles scenery from simple meshes as trees of scene objects. The methods keep no state
 * between calls and do not spawn anything: each returns a new object, which the caller places and
 * colours. Parts are set in units of the model itself, and those with a radius are either scaled
 * by it as a whole, as Island and Planet are, or work it into their measures, as StarrySky does.
 */
using Falvin.Engine.UI;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>Toy houses, trees and towers, each about one unit wide and standing on its origin, and a sky to put them under.</summary>
internal static class Landscape
{
    public static readonly Color Grass = Color.Hex(0x437F56);
    public static readonly Color[] Paints = [Theme.Red, Teal, Theme.Orange, Sky, Violet];

    private static readonly Color Plaster = Color.Hex(0xEBDDC0), Foliage = Color.Hex(0x2F7A5C);

    /// <summary>
    /// The foliage is an outline of radius and height turned round the axis, with three skirts. It
    /// begins at 0.4, below the trunk's top at 0.5, so no gap shows between them.
    /// </summary>
    public static SceneObject Tree() => new SceneObject("Tree").Add(
        Solid(Primitives.Cylinder(0.1f, 0.5f, 8), Walnut).At(0, 0.25f, 0),
        Solid(
            Turning(12, (0, 0.4f), (0.55f, 0.4f), (0.55f, 0.4f), (0.24f, 0.9f), (0.44f, 0.88f), (0.44f, 0.88f), (0.14f, 1.35f),
                (0.3f, 1.33f), (0.3f, 1.33f), (0, 1.9f)),
            Foliage),
        Shade(2.2f, 2.2f).At(0, 0.02f, 0));

    /// <summary>Bushes and flowers, scattered evenly over a ring.</summary>
    public static SceneObject Garden(float inner, float outer, int count, float size)
    {
        const float GoldenAngle = 2.39996f;
        var (bloom, leaves) = (Star(0.3f, 0.08f), Primitives.Sphere(0.6f, segments: 12));
        return new SceneObject("Garden").Add(Enumerable.Range(0, count).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            // Of every four plants one is a bush, one a gold flower and two are lilac: 0 is a
            // bush, 1 lilac, 2 gold, 3 lilac.
            var plant = i % 4 == 0 ? Solid(leaves, Foliage) : Solid(bloom, i % 2 == 0 ? Theme.Gold : Theme.Lilac);
            // Without the cast the share would be a whole-number division and put every plant at
            // the inner radius. From 2 to 4 with 8 plants, plant 4 stands at 3 and the last at
            // 3.75, short of the outer edge.
            return plant.At(new Vector3(sin, 0, cos) * Maths.Lerp(inner, outer, (float)i / count)).Scaled(size);
        }));
    }

    /// <summary>
    /// Parts overlap so that no seams show: the walls end at 0.38 + 0.4 = 0.78, and the eaves hang
    /// to 0.95 - 0.2 = 0.75. The roof's outline lies flat until the turn by -90 degrees stands it
    /// up. Door and window sit at z -0.43 and stand out a little from the front wall at -0.45.
    /// </summary>
    public static SceneObject House(Color roof) => new SceneObject("House").Add(
        Solid(Block(1, 0.8f, 0.9f, 0.06f), Plaster).At(0, 0.38f, 0),
        Solid(Slab([new(0.72f, -0.2f), new(0, 0.5f), new(-0.72f, -0.2f)], 1.1f, 0.1f, 0.03f), roof).Turned(-90, 0, 0).At(0, 0.95f, 0),
        Solid(Block(0.16f, 0.4f, 0.16f, 0.03f), Walnut).At(0.3f, 1.25f, 0.1f),
        Solid(Block(0.24f, 0.46f, 0.1f, 0.04f), Walnut).At(-0.2f, 0.22f, -0.43f),
        Shade(2.6f, 2.6f).At(0, 0.05f, 0),
        Window().At(0.22f, 0.44f, -0.43f));

    /// <summary>
    /// The roof's outline starts on the axis at 2.1, which closes its underside where the walls
    /// end. The window's depth follows the taper: at a height of 1.3 the wall is about 0.44 from
    /// the axis.
    /// </summary>
    public static SceneObject Tower(Color roof) => new SceneObject("Tower").Add(
        Solid(Turning(20, (0.52f, 0), (0.42f, 1.7f), (0.42f, 1.7f), (0.55f, 1.85f), (0.55f, 1.85f), (0.55f, 2.1f)), Plaster),
        Solid(Turning(20, (0, 2.1f), (0.7f, 2.1f), (0.7f, 2.1f), (0.3f, 2.55f), (0, 3.3f)), roof),
        Solid(Star(0.2f, 0.07f), Luminous(Theme.Gold)).Turned(-90, 0, 0).At(0, 3.4f, 0),
        Shade(2.4f, 2.4f).At(0, 0.04f, 0),
        Window().At(0, 1.3f, -0.42f));

    /// <summary>A round lawn on a bank of earth, with its top at the origin.</summary>
    public static SceneObject Island(float radius) => new SceneObject("Island").Scaled(radius).Add(
        Solid(Turning(48, (0.97f, -0.05f), (1, -0.03f), (0.99f, -0.01f), (0.96f, 0), (0.9f, 0), (0, 0)), Grass),
        Solid(Turning(48, (0, -0.6f), (0.6f, -0.45f), (0.9f, -0.22f), (0.97f, -0.04f)), Walnut));

    /// <summary>A dome that shades from the horizon's colour to night above and below, set with twinkling stars.</summary>
    public static SceneObject StarrySky(float radius, Color horizon)
    {
        // About how many shine at once: 520 / 6 gives 86 a second, and they last 6 seconds on
        // average.
        const int Stars = 520;
        var dome = Primitives.Sphere(radius, segments: 64);
        dome.Colors = [.. dome.Vertices.Select(vertex => ColorAt(MathF.Abs(vertex.Y / radius + 0.1f)))];
        var paint = Materials.Unlit(Color.White);
        // The dome is seen from within, so its outward faces are the ones to drop.
        paint.Cull = CullMode.Front;
        var stars = new ParticleEmitter
        {
            Material = Materials.Sparkle(Color.White),
            Colors = [Theme.Cream, Theme.Gold, Theme.Lilac],
            Rate = Stars / 6,
            Lifetime = (4, 8),
            Prewarms = true,
            Area = new Vector3(0.7f, 0.3f, 0.05f) * radius,
            Size = (radius * 0.004f, radius * 0.013f),
        };
        return Solid(dome, paint).Named("Sky").Add(new SceneObject("Stars").At(0, radius * 0.1f, radius * 0.6f).With(stars));

        // The horizon's colour is purest at height 0, a tenth of the radius below the centre. Plum
        // is full at 0.2, while night sets in at 0.16 and is full at 0.56. This takes Color.Lerp
        // to hold shares between 0 and 1, as night's begins at -0.4.
        Color ColorAt(float height) => Color.Lerp(Color.Lerp(horizon, Theme.Plum, height * 5), Theme.Night, height * 2.5f - 0.4f);
    }

    /// <summary>
    /// Scaling y by 0.1 squashes the torus into a flat ring round the unit sphere.
    /// </summary>
    public static SceneObject Planet(float radius, Color color) => new SceneObject("Planet").Scaled(radius).Turned(-20, 0, 18).Add(
        Solid(Primitives.Sphere(1), color, Surface.Stone),
        Solid(Primitives.Torus(1.6f, 0.22f, 48), Oak).Scaled(new Vector3(1, 0.1f, 1)));

    private static SceneObject Window() => Solid(Block(0.24f, 0.3f, 0.1f, 0.04f), Materials.Unlit(Color.Hex(0xFFC24D)));
}
