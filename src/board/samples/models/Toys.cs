using Falvin.Engine.UI;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>Models of the three accessories.</summary>
public static class Toys
{
    public const float CatapultArmLength = 1.5f;

    public static readonly Vector3 CatapultPivot = new(0, 0.5f, 0.25f);

    /// <summary>In centimetres, with the star at the origin and the handle towards a right hand.</summary>
    public static SceneObject Wand() => new SceneObject("Wand").Add(
        Solid(Star(2.8f, 1.1f), Luminous(Color.Hex(0xE8A030), 0.15f)).Turned(-70, 0, 0),
        new SceneObject("Handle").Turned(Rotations.FromTo(Vector3.UnitY, new Vector3(0.85f, 0.3f, -0.05f).Normalized())).Add(
            Solid(Turning(12, (0.25f, 1), (0.36f, 7), (0.52f, 8.5f), (0.42f, 11), (0, 11)), Violet),
            Solid(Primitives.Torus(0.4f, 0.17f, segments: 12), Brass).At(0, 7, 0),
            Solid(Ball(0.7f), Brass).At(0, 11.2f, 0)));

    /// <summary>About two units long, with its nose towards +z.</summary>
    public static SceneObject Spaceship()
    {
        Vector2[] wings = [new(0, 0.6f), new(-1.35f, -0.35f), new(-1.35f, -0.7f), new(0, -0.4f), new(1.35f, -0.7f), new(1.35f, -0.35f)];
        Vector2[] fin = [new(0.35f, -0.5f), new(0.35f, -0.15f), new(-0.25f, 0.45f), new(-0.25f, -0.3f)];
        return new SceneObject("Spaceship").Add(
            Rocket(1).Add(Solid(Primitives.Torus(0.36f, 0.05f), Brass).At(0, -0.55f, 0)),
            Solid(Slab(wings, 0.11f, 0.14f, 0.04f), Theme.Red).At(0, -0.08f, -0.1f),
            Solid(Slab(fin, 0.08f, 0.1f, 0.03f), Theme.Red).Turned(0, 0, 90).At(0, 0.48f, -0.45f),
            Solid(Ball(0.27f), Luminous(Teal, 0.15f)).Scaled(new Vector3(1, 1, 1.5f)).At(0, 0.28f, 0.25f),
            Rocket(0.42f).At(-1.2f, -0.08f, -0.45f),
            Rocket(0.42f).At(1.2f, -0.08f, -0.45f));
    }

    /// <summary>About two units long, throwing towards +z. The arm stands upright from its pivot.</summary>
    public static SceneObject Catapult(out Transform arm, out Transform bucket)
    {
        var cup = Turning(16, (0, -0.3f), (0.25f, -0.25f), (0.38f, 0), (0.32f, 0), (0.2f, -0.19f), (0, -0.23f));
        var seat = new SceneObject("Bucket").At(0, CatapultArmLength, 0.12f);
        var beam = new SceneObject("Arm").At(CatapultPivot).Add(
            Solid(Block(0.16f, 1.35f, 0.16f, 0.05f), Oak).At(0, 0.55f, 0),
            Solid(cup, Theme.Red).Turned(90, 0, 0).At(0, CatapultArmLength, 0.1f),
            seat);
        (arm, bucket) = (beam.Transform, seat.Transform);
        return new SceneObject("Catapult").Add(
            beam,
            Axle(0.1f, Brass).At(CatapultPivot),
            Axle(0.09f, Theme.Red).At(0, 1.25f, 0.42f),
            Axle(0.06f, Walnut).At(0, 0.32f, 0.7f),
            Axle(0.06f, Walnut).At(0, 0.32f, -0.7f),
            CatapultSide(-1),
            CatapultSide(1));
    }

    public static ParticleEmitter Sparkles(float rate, float size) => new()
    {
        Material = Materials.Sparkle(Color.White),
        Colors = [Theme.Gold, Theme.Cream],
        Rate = rate,
        Area = new Vector3(size),
        Speed = (size * 0.4f, size * 1.5f),
        Lifetime = (0.5f, 1),
        Size = (size * 0.5f, size),
        EndScale = 0.3f,
        Spin = 120,
    };

    private static SceneObject Rocket(float size) => new SceneObject("Hull").Turned(90, 0, 0).Scaled(size).Add(
        Solid(Turning(20, (0, -0.8f), (0.28f, -0.8f), (0.38f, -0.45f), (0.42f, 0), (0.38f, 0.4f), (0.3f, 0.7f)), Color.Hex(0xEBDDC0)),
        Solid(Turning(20, (0.31f, 0.68f), (0.22f, 0.92f), (0.1f, 1.12f), (0, 1.18f)), Theme.Orange),
        Solid(Turning(20, (0, -0.9f), (0.3f, -1), (0.3f, -1), (0.2f, -0.78f)), Theme.Plum),
        Solid(Turning(12, (0, -1.7f), (0.16f, -1.3f), (0.21f, -1.05f), (0.15f, -0.9f)), Materials.Unlit(Theme.Gold)));

    private static SceneObject Axle(float radius, Color color) => Solid(Primitives.Cylinder(radius, 1.1f, 12), color).Turned(0, 0, 90);

    private static SceneObject CatapultSide(int side) => new SceneObject("Side").At(side * 0.42f, 0, 0).Add(
        Solid(Block(0.18f, 0.22f, 2, 0.06f), Oak).At(0, 0.42f, 0),
        Solid(Block(0.16f, 0.95f, 0.16f, 0.05f), Oak).At(0, 0.92f, 0.42f),
        Solid(Block(0.12f, 0.9f, 0.12f, 0.04f), Walnut).Turned(-32, 0, 0).At(0, 0.85f, 0.68f),
        Wheel().At(side * 0.18f, 0.32f, 0.7f),
        Wheel().At(side * 0.18f, 0.32f, -0.7f));

    private static SceneObject Wheel() => Solid(Primitives.Cylinder(0.26f, 0.08f, 16), Theme.Orange).Turned(0, 0, 90)
        .Add(Solid(Primitives.Torus(0.26f, 0.07f, 20), Walnut), Solid(Ball(0.1f), Brass));
}
