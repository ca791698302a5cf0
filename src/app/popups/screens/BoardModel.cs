using Falvin.Engine.UI;
using Falvin.Samples;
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
        var board = new ToyBoard(_ => Shapes.Teal * 0.6f);
        board.DPad.With<NuvikInput>().With<IRLDPad>();
        board.Cross.With<NuvikInput>().With(new IRLButton { button = NuvikButtons.Cross });
        board.Circle.With<NuvikInput>().With(new IRLButton { button = NuvikButtons.Circle });
        return new SceneObject("BoardModel").Add(
            new SceneObject("Crane").With<kel.IdleAliveCamera>()
                .Add(new SceneObject("Camera").With(camera).At(0, 9.2f, -11).Turned(41, 0, 0)),
            new SceneObject("Lamp").With(new Light { CullingMask = 1 << Layer, SpotAngle = 90, Intensity = 0.55f })
                .At(-4, 12, -7).Turned(56, 30, 0),
            board.Root.Scaled(0.2f));
    }
}
