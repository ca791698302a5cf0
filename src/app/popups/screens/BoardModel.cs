using Falvin.Engine.UI;
using Falvin.Shell;
using Nuvik.Framework.Components;

namespace Falvin.App;

/// <summary>A solid model of the board, whose D-pad and buttons move with the real ones.</summary>
internal sealed class BoardModel : Component
{
    private const int Layer = 29;

    /// <summary>Far below anything that the game's own cameras see.</summary>
    private static readonly Vector3 Studio = new(0, -2000, 0);

    private SceneObject? model;

    /// <summary>A picture that shows the model live while it is active.</summary>
    public static SceneObject Picture(float width, float height) => Ui.Picture(null, width, height).Named("BoardModel").With<BoardModel>();

    protected override void OnEnable()
    {
        // Drawn larger than it is shown, which smooths its edges.
        Vector2 size = Owner.Require<UiRect>().SizeDelta * MathF.Min(2 * Owner.GetInParents<Canvas>()!.Scale, 3);
        var target = new RenderTarget((int)size.X, (int)size.Y, depth: true);
        Owner.Require<Image>().Sprite = target;
        model = Build(target).At(Studio).OnLayer(Layer).KeepAcrossLoads();
    }

    protected override void OnDisable()
    {
        model?.DestroyNow();
        Owner.Require<Image>().Sprite?.Texture.Dispose();
    }

    private static SceneObject Build(RenderTarget target)
    {
        var camera = new Camera { Target = target, CullingMask = 1 << Layer, Background = Theme.Plum.WithAlpha(0), FieldOfView = 27 };
        return new SceneObject("BoardModel").Add(
            new SceneObject("Crane").With<kel.IdleAliveCamera>()
                .Add(new SceneObject("Camera").With(camera).At(0, 9.2f, -11).Turned(41, 0, 0)),
            new SceneObject("Lamp").With(new Light { CullingMask = 1 << Layer, SpotAngle = 90, Intensity = 0.55f })
                .At(-4, 12, -7).Turned(56, 30, 0),
            Slab(9.4f, 5.4f, 0.5f, 0.9f, Color.Hex(0xC8975E)).At(0, -0.5f, 0),
            Slab(9.2f, 5.2f, 0.3f, 0.85f, Theme.Cream).At(0, -0.15f, 0),
            Slab(4.8f, 4.4f, 0.1f, 0.45f, Color.Hex(0x33234F)),
            new SceneObject("DPad").At(-3.5f, 0.15f, 0).With<NuvikInput>().With<IRLDPad>()
                .Add(Slab(1.6f, 0.55f, 0.3f, 0.2f, Theme.Plum), Slab(0.55f, 1.6f, 0.3f, 0.2f, Theme.Plum)),
            Knob(NuvikButtons.Cross, Theme.Orange).At(3.5f, 0.12f, 0.8f),
            Knob(NuvikButtons.Circle, Theme.Green).At(3.5f, 0.12f, -0.8f))
            .Add(Enumerable.Range(0, 16).Select(led => Led().At(led % 4 - 1.5f, 0.06f, led / 4 - 1.5f)));
    }

    private static SceneObject Knob(NuvikButtons button, Color color) =>
        Solid(Primitives.Sphere(0.55f), color).Scaled(new Vector3(1, 0.5f, 1)).With<NuvikInput>().With(new IRLButton { button = button });

    private static SceneObject Led() =>
        new SceneObject("Led").With(new MeshRenderer(Primitives.Cylinder(0.17f, 0.06f), Materials.Unlit(Color.Hex(0x7CF0DE))));

    /// <summary>A plate with round corners: two boxes across each other, and a post at each corner.</summary>
    private static SceneObject Slab(float width, float depth, float height, float radius, Color color) =>
        new SceneObject("Slab")
            .Add(
                Solid(Primitives.Box(new Vector3(width, height, depth - 2 * radius)), color),
                Solid(Primitives.Box(new Vector3(width - 2 * radius, height, depth)), color))
            .Add(
                from x in new[] { -1, 1 }
                from z in new[] { -1, 1 }
                select Solid(Primitives.Cylinder(radius, height), color).At(x * (width / 2 - radius), 0, z * (depth / 2 - radius)));

    private static SceneObject Solid(Mesh mesh, Color color) => new SceneObject("Solid").With(new MeshRenderer(mesh, Materials.Lit(color)));
}
