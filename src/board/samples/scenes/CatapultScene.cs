using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using Nuvik.StarterPackAccessories;
using static Falvin.Samples.Landscape;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>A catapult on a lawn, and a wall of blocks to knock down.</summary>
internal static class CatapultScene
{
    /// <summary>With this scale, a pull to about 70 degrees reaches the wall.</summary>
    private const float UnitsPerMetre = 8;

    private const float WallDistance = 9, BlockSize = 0.62f, BlockDepth = 0.28f, BallRadius = 0.32f;
    private const float LaunchPitch = 49, BallSeconds = 7, FadeSeconds = 1;
    private const int WallRows = 4;

    public static SceneObject Build(IWorkbench bench)
    {
        var crosshair = new SceneObject("Crosshair").With(new SpriteRenderer { Sprite = Texture.Load("art/samples/crosshair") });
        crosshair.Require<SpriteRenderer>().Enabled = false;

        // Thin, because the aiming ray comes from below, and the crosshair is put just above where it enters.
        var ground = new SceneObject("Ground")
            .With(new BoxCollider { Size = new Vector3(15, 0.04f, 15), Center = new Vector3(0, -0.02f, 0) });
        var lawn = new SceneObject("Lawn").At(0, 0, 5).Add(
            Island(8.6f),
            Garden(inner: 0.5f, outer: 2.7f, count: 22, size: 0.45f).At(-4.8f, 0, 0),
            Garden(inner: 0.5f, outer: 2.7f, count: 22, size: 0.45f).At(4.8f, 0, -0.5f),
            Solid(Block(3.6f, 0.02f, 12.6f, 1.7f), Color.Hex(0x8F6A48)).At(0, -0.005f, -0.7f),
            ground);
        (float X, float Z, float Size)[] trees = [(-5, 1, 1.3f), (-6.4f, 3.4f, 1.6f), (-6, 6.5f, 1.2f), (-4.8f, 9.6f, 1.5f), (5.4f, 10, 1)];
        var wall = Wall();
        var stage = Theatre.Framed(new Vector3(12.5f, 6.6f, -4.6f), new Vector3(0, 2.2f, 3.8f), out _);
        return stage.Add(
            Theatre.Painting(), lawn, wall, crosshair.Scaled(0.9f), Catapult(crosshair.Require<SpriteRenderer>()),
            Tower(Theme.Red).At(-2.6f, 0, WallDistance + 1).Scaled(1.1f),
            Tower(Sky).At(2.6f, 0, WallDistance + 1).Scaled(0.9f),
            Ui.Canvas("Page").Add(Ui.RoundButton(Icons.Replay, Rebuild, Tone.Gold).Pin(Anchor.TopRight)),
            bench.Hold(new Grip(Grip.FromAbove, Yaw: -90)))
            .Add(trees.Select(tree => Tree().At(tree.X, 0, tree.Z).Scaled(tree.Size)));

        void Rebuild()
        {
            wall.Destroy();
            stage.Add(wall = Wall());
        }
    }

    private static SceneObject Catapult(SpriteRenderer crosshair)
    {
        var (dot, glow) = (Ball(0.085f), Materials.Unlit(Theme.Gold));
        var ball = Solid(Ball(BallRadius), Luminous(Teal, 0.15f)).With(new SphereCollider { Radius = BallRadius }).With<Spent>();

        // Where the bucket is as the ball leaves it, with its up along the way the bucket then moves.
        var release = Toys.CatapultPivot + Rotations.Euler(-LaunchPitch, 0, 0).Rotate(Vector3.UnitY) * Toys.CatapultArmLength;
        var holder = new SceneObject("Trajectory").At(release).Turned(90 - LaunchPitch, 0, 0);
        return Toys.Catapult(out var arm, out var bucket).Add(holder, Shade(2.6f, 3.6f).At(0, 0.02f, 0))
            .With(new MagnetTracker { ScaleFactor = UnitsPerMetre })
            .With(new CatapultController
            {
                Arm = arm,
                Bucket = bucket,
                ProjectileTemplate = ball.Attach<Body>(),
                Crosshair = crosshair,
                TrajectoryHolder = holder.Transform,
                TrajectoryDotTemplate = new Template(() => Solid(dot, glow)),
                ShowTrajectory = true,
                ReloadAutomatically = true,
            });
    }

    private static SceneObject Wall()
    {
        var block = Block(BlockSize, BlockSize, BlockDepth, 0.08f);
        return new SceneObject("Wall").At(0, 0, WallDistance).Add(
            from row in Enumerable.Range(0, WallRows)
            from place in Enumerable.Range(0, WallRows + 1 - row)
            select Solid(block, Paints[(2 * row + place) % Paints.Length]).Named("Block")
                .At((place - (WallRows - row) / 2f) * BlockSize * 1.08f, (row + 0.5f) * BlockSize, 0)
                .With(new BoxCollider { Size = new Vector3(BlockSize, BlockSize, BlockDepth) }).With<Body>());
    }

    /// <summary>Fades a ball away some time after it was thrown.</summary>
    private sealed class Spent : Component
    {
        private float seconds;

        protected override void OnUpdate()
        {
            if (Owner.Require<Body>().IsKinematic)
                return;
            seconds += Time.Delta;
            if (seconds > BallSeconds + FadeSeconds)
                Owner.Destroy();
            else if (seconds > BallSeconds)
                Owner.Require<Renderer>().FadeOpaqueRenderer(1 - (seconds - BallSeconds) / FadeSeconds);
        }
    }
}
