using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>The cameras and lights that toys are shown with.</summary>
internal static class ToyRigs
{
    private const float TurntableFieldOfView = 29;

    /// <summary>The backdrop is as large as the view at the far plane but stands nearer, so only this share of it is seen.</summary>
    private const float BackdropShare = 0.61f;

    /// <summary>A little stage for the gallery's cells.</summary>
    public static Template Turntable { get; } = new(() => Stage(out _));

    /// <summary>The same, with what a GIF is recorded by.</summary>
    public static Template RecordingTurntable { get; } = new(() =>
    {
        SceneObject stage = Stage(out Camera camera);
        camera.Owner.With(new EdgeSmoothing(Bounds.FromSize(new Vector3(0, 0, 11), new Vector3(7, 5, 1)))).With<RecorderComponent_Plus>();
        return stage;
    });

    /// <summary>A lit camera that sees one layer, against nothing.</summary>
    public static SceneObject Viewer(RenderTarget target, int layer, out Camera camera)
    {
        camera = new Camera { Target = target, CullingMask = 1 << layer, Background = Theme.Night.WithAlpha(0), FieldOfView = 22 };
        return new SceneObject("ToyCamera").With(camera).Add(Lamp(1 << layer));
    }

    /// <summary>Bright and nearly white, so that a drawing keeps its colours.</summary>
    private static SceneObject Lamp(int layers) =>
        new SceneObject("Lamp").At(-60, 80, -100).With(new Light
        {
            CullingMask = layers,
            Color = new Color(0.5f, 0.48f, 0.44f),
            Sky = new Color(0.72f, 0.72f, 0.76f),
            Ground = new Color(0.5f, 0.45f, 0.52f),
            Rim = new Color(0.3f, 0.26f, 0.22f),
        });

    private static SceneObject Stage(out Camera camera)
    {
        Mesh sheet = Primitives.Quad();
        sheet.Uv = [.. sheet.Uv.Select(uv => (uv - new Vector2(0.5f)) / BackdropShare + new Vector2(0.5f))];
        return new SceneObject("Turntable").Add(
            new SceneObject("Container").Tagged(AR.Turntable.ContainerTag),
            new SceneObject("Camera").Tagged(AR.Turntable.CameraTag).With(new Camera { FieldOfView = TurntableFieldOfView }, out camera),
            Lamp(layers: 0),
            new SceneObject("Backdrop").Tagged(AR.Turntable.BackdropTag)
                .With(new MeshRenderer(sheet, Materials.Unlit(Color.White, Texture.Load("art/colouring/stage")))));
    }
}
