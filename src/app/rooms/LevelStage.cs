using Falvin.Game;

namespace Falvin.App;

/// <summary>What every level has whatever its room: the viewer, the wall that takes the shadow, and the camera that scores it.</summary>
public sealed class LevelStage
{
    private const int WallSegments = 40;

    /// <summary>The aspect that just holds the wand's reach and the shadow.</summary>
    private const float NarrowestView = 1.15f;

    /// <summary>Where the pieces and the platform are seen. All else is painted, and smooth already.</summary>
    private static readonly Bounds Solids = Bounds.FromCorners(new Vector3(-15, -4.5f, -2), new Vector3(13, 22, 2));

    public LevelStage()
    {
        ScoreCamera = new Camera
        {
            FieldOfView = Stage.LightFieldOfView,
            FixedAspect = 1,
            Clear = CameraClear.Nothing,
            CullingMask = 0,
            Enabled = false,
        };

        // The room's backdrop covers every pixel, so only the depth needs clearing.
        Viewer = NewViewer();
        Viewer.Clear = CameraClear.Depth;
        Viewer.CullingMask = ~(1 << BakedBackdrop.Layer);

        Root = new SceneObject("Stage").Add(
            Viewer.Owner.With(new EdgeSmoothing(Solids) { Around = IsSolid }),
            AtTheLight("ScoreCamera").With(ScoreCamera),
            new SceneObject("ShadowReceiver").At(Stage.PictureCentre).OnLayer(LevelLayers.Receiver)
                .With(new MeshRenderer(PoolOfLight(), Receiver)).With<OutlineWatch>());
    }

    public SceneObject Root { get; }
    public Camera Viewer { get; }
    public Camera ScoreCamera { get; }

    /// <summary>The wall's material, with "_Outline", "_Channel" and "_OutlineColor".</summary>
    public Material Receiver { get; } = new("Shadow/Receiver");

    /// <summary>A material with the same properties as <see cref="Receiver"/> that shows the outline alone.</summary>
    public static Material OutlineMaterial() => new("Shadow/Outline");

    /// <summary>A camera, on an object of its own, that sees what the player sees.</summary>
    internal static Camera NewViewer() =>
        new SceneObject("Viewer").At(Stage.CameraPosition).Turned(Rotations.Euler(Stage.CameraEulerAngles))
            .Attach(new Camera { FieldOfView = Stage.CameraFieldOfView, NarrowestAspect = NarrowestView, Near = 5, Far = 400 });

    internal static SceneObject AtTheLight(string name) =>
        new SceneObject(name).At(Stage.LightPosition).Turned(Rotations.Look(Stage.PictureCentre - Stage.LightPosition, Vector3.UnitY));

    /// <summary>
    /// Lets the wall be drawn only where the shadow can fall while no part of the outline shows on it, and then without reading
    /// the outline at all.
    /// </summary>
    private sealed class OutlineWatch : Component
    {
        private const string Hidden = "OUTLINE_HIDDEN";
        private static readonly PropertyId Channel = "_Channel";

        protected override void OnEnable() => Runtime.Rendering += Look;

        protected override void OnDisable() => Runtime.Rendering -= Look;

        // The outline may be shown at any time before the frame is drawn.
        private void Look()
        {
            var wall = Owner.Require<MeshRenderer>();
            wall.ShowsOnlyShadow = wall.Material?.GetInt(Channel) <= 0;
            wall.Material?.SetKeyword(Hidden, wall.ShowsOnlyShadow);
        }
    }

    /// <summary>What has hard edges: the pieces, and whatever is drawn as a solid, such as the platform and the wand.</summary>
    private static bool IsSolid(Renderer renderer) =>
        (ShadowEvaluation.CasterMask & 1 << renderer.Owner.Layer) != 0
        || Array.Exists(renderer.Materials, static material => material.Queue is >= RenderQueue.Opaque and <= RenderQueue.LastOpaque);

    /// <summary>The lit part of the wall: a disc, cut off by the floor, whose rim fades out.</summary>
    private static Mesh PoolOfLight()
    {
        float[] radii = [0, Stage.PoolRadius + 1, Stage.PictureSize / 2];
        Mesh disc = Primitives.Lathe([.. radii.Reverse().Select(radius => new Vector2(radius, 0))], WallSegments);
        Vector3[] flat = [.. disc.Vertices.Select(vertex => new Vector3(vertex.X, vertex.Z, 0))];
        disc.Colors = [.. flat.Select(vertex => Color.White.WithAlpha(Maths.InverseLerp(radii[2], radii[1], vertex.Length())))];
        disc.Vertices = [.. flat.Select(vertex => vertex with { Y = MathF.Max(vertex.Y, Stage.FloorHeight - Stage.PictureCentre.Y) })];
        disc.Uv = [.. disc.Vertices.Select(vertex => vertex.AsVector2() / Stage.PictureSize + new Vector2(0.5f))];
        return disc;
    }
}
