using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>
/// Stands painted layers on the stage. A room's "scenery" picture is the player's whole view at 21:9, and props are placed by its
/// pixels, counted from the top left as in the SVG; narrower windows see its middle.
/// </summary>
internal static class Scenery
{
    private const float Distance = 100;
    private const int PropQueue = 1500;

    private static readonly Vector2 CanvasSize = new(2520, 1080);

    /// <summary>What "wall" covers in x and y, and "floor" in x and z. Their SVG units are tenths of these.</summary>
    /// <remarks>Each runs on past the corner, so that the line where they meet is a smooth painted one, not a polygon's edge.</remarks>
    private static readonly Rect Wall = new(-190, Stage.FloorHeight - 1, 254, 75), Floor = new(-190, -32, 254, 90);

    private static readonly float PixelSize = 2 * Distance * MathF.Tan(Stage.CameraFieldOfView * Maths.DegreesToRadians / 2) / CanvasSize.Y;

    /// <summary>A parent for props, in whose space one unit is one pixel of the scenery.</summary>
    public static SceneObject Canvas(string name)
    {
        Quaternion facing = Rotations.Euler(Stage.CameraEulerAngles);
        var topLeft = new Vector3(-CanvasSize.X / 2 * PixelSize, CanvasSize.Y / 2 * PixelSize, Distance);
        return new SceneObject(name).At(Stage.CameraPosition + facing.Rotate(topLeft)).Turned(facing).Scaled(PixelSize);
    }

    /// <summary>The floor, the wall and the scenery in front of them, from a folder of pictures.</summary>
    public static SceneObject Paintings(string folder) =>
        new SceneObject("Paintings").Add(
            Painting($"{folder}/floor", Floor.Size, 0).At(Floor.Center.X, Stage.FloorHeight, Floor.Center.Y).Turned(90, 0, 0),
            Painting($"{folder}/wall", Wall.Size, 1).At(Wall.Center.X, Wall.Center.Y, Stage.WallDepth),
            Canvas("Canvas").Add(Painting($"{folder}/scenery", CanvasSize, 2).At(CanvasSize.X / 2, -CanvasSize.Y / 2, 0))
                .Add(Border(CanvasSize.X / 2), Border(-CanvasSize.Y - CanvasSize.X / 2)));

    /// <summary>A picture at its own size, with the given pixel of it at (x, y). It turns about that pixel.</summary>
    public static SceneObject Cutout(string picture, float x, float y, Vector2 pivot)
    {
        Texture texture = Texture.Load(picture);
        Material material = Materials.Transparent(Color.White, texture);
        material.Queue = PropQueue;
        return new SceneObject(Path.GetFileName(picture)).At(x, -y, 0).Add(
            new SceneObject("Picture").At(texture.Width / 2f - pivot.X, pivot.Y - texture.Height / 2f, 0)
                .With(new MeshRenderer(Primitives.Quad(texture.Width, texture.Height), material)));
    }

    /// <summary>A wavering spot of light.</summary>
    public static SceneObject Glow(float x, float y, float size, Color color, float speed = 5)
    {
        Material material = Materials.Glow(color);
        material.Queue = RenderQueue.Opaque - 1;
        return new SceneObject("Glow").At(x, -y, 0)
            .With(new MeshRenderer(Primitives.Quad(size, size), material))
            .With(new Flicker(material, speed));
    }

    /// <summary>Small lights adrift within a rectangle.</summary>
    public static SceneObject Motes(Rect area, Material material, float perSecond, float size, float rise) =>
        new SceneObject("Motes").At(area.Center.X, -area.Center.Y, 0).With(new ParticleEmitter
        {
            Material = material,
            Area = new Vector3(area.Size / 2, 0),
            Rate = perSecond,
            Lifetime = (4, 8),
            Size = (size * PixelSize / 2, size * PixelSize),
            Velocity = new Vector3(0, rise * PixelSize, 0),
            Speed = (0.1f, 0.5f),
            Sway = 0.9f,
            Fade = (0.35f, 0.45f),
            Prewarms = true,
            UsesRealTime = true,
        });

    /// <summary>What an upright window sees above or below the scenery.</summary>
    private static SceneObject Border(float y) =>
        new SceneObject("Border").At(CanvasSize.X / 2, y, 0)
            .With(new MeshRenderer(Primitives.Quad(CanvasSize.X, CanvasSize.X), Materials.Transparent(Theme.Night)));

    private static SceneObject Painting(string picture, Vector2 size, int order)
    {
        var material = new Material("Room/Painting") { MainTexture = Texture.Load(picture), Queue = RenderQueue.Background + order };
        return new SceneObject(Path.GetFileName(picture)).With(new MeshRenderer(Primitives.Quad(size.X, size.Y), material));
    }
}
