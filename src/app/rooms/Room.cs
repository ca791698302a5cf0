using Falvin.Game;

namespace Falvin.App;

/// <summary>A place where levels are played. Its scene is loaded beside the level's, and its pictures are in "art/rooms".</summary>
public abstract class Room(string sceneName, string artFolder, Surface surface)
{
    private const float PlatformThickness = 1.2f;
    private const float ShadowAngle = 52;
    private const float ShadowRange = 90;

    /// <summary>The three environments in order, then the room for two players.</summary>
    public static IReadOnlyList<Room> All { get; } = [new Treehouse(), new MoonTemple(), new ClockworkTower(), new PuppetStage()];

    public string SceneName { get; } = sceneName;

    /// <summary>
    /// Where the lamp that casts the shadow is painted in the scenery, in its pixels from the top left: every window from 4:3 to
    /// 21:9 sees it whole.
    /// </summary>
    public abstract Rect Lamp { get; }

    /// <summary>The colour of magic here, for runes and glows.</summary>
    public abstract Color Accent { get; }

    /// <summary>The colour of the platform's edge.</summary>
    protected abstract Color PlatformEdge { get; }

    /// <summary>The bare material of the pieces; its alpha is how much of it shows through their paint.</summary>
    protected abstract Color BarePiece { get; }

    public static void RegisterScenes()
    {
        foreach (Room room in All)
            Scenes.Register(room.SceneName, room.Build);
    }

    /// <summary>A new material for a piece of a toy colour. It fades by "_Alpha".</summary>
    public Material PieceMaterial(Color toyColor)
    {
        var material = new Material("Room/Piece");
        material.SetKeyword(surface.ToString().ToUpperInvariant(), true);
        material.SetColor("_BaseColor", Color.Lerp(toyColor, BarePiece, BarePiece.A).WithAlpha(1));
        return material;
    }

    /// <summary>The platform's turning disc, with its top at the origin. The pedestal under it is part of the scenery.</summary>
    public SceneObject PlatformTop()
    {
        // The painted top overhangs a little, so that its smooth rim hides the polygons' edge.
        const float radius = Stage.PlatformRadius - 0.15f;
        const float pictureSize = 2 * Stage.PlatformRadius * 1.02f;
        const float bevel = 0.35f;
        Vector2[] edge = [new(radius - bevel, -PlatformThickness), new(radius, bevel - PlatformThickness), new(radius, -0.02f)];
        Material top = Materials.Transparent(Color.White, Texture.Load(Art("platform")));
        top.Queue = RenderQueue.LastOpaque;

        return new SceneObject("PlatformTop").Add(
            new SceneObject("Edge").With(new MeshRenderer(Primitives.Lathe(edge, 64), Materials.Lit(PlatformEdge, surface))),
            new SceneObject("Top").Turned(90, 0, 0).With(new MeshRenderer(Primitives.Quad(pictureSize, pictureSize), top)));
    }

    /// <summary>The room's colours of light.</summary>
    protected abstract Light NewLight();

    /// <summary>What moves, placed with <see cref="Scenery"/>.</summary>
    protected abstract IEnumerable<SceneObject> Props();

    protected string Art(string picture) => $"art/rooms/{artFolder}/{picture}";

    private IEnumerable<SceneObject> Build()
    {
        Light light = NewLight();
        (light.SpotAngle, light.Range, light.ShadowMask) = (ShadowAngle, ShadowRange, ShadowEvaluation.CasterMask);
        light.CullingMask = ~(1 << BakedBackdrop.Layer);

        Camera painter = LevelStage.NewViewer();
        (painter.Enabled, painter.CullingMask) = (false, 1 << BakedBackdrop.Layer);
        var backdrop = new Material("Room/Backdrop");

        return
        [
            LevelStage.AtTheLight("Light").With(light),
            painter.Owner.Named("BackdropCamera"),
            Scenery.Paintings($"art/rooms/{artFolder}").OnLayer(BakedBackdrop.Layer),
            new SceneObject("EnvImage").With(new MeshRenderer(Primitives.Quad(), backdrop)).With(new BakedBackdrop(painter, backdrop)),
            Scenery.Canvas("Props").Add(Props()).Add(ColouredToys.InARoom()),
        ];
    }
}
