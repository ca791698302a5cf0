using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>A round table between the theatre's curtains, and a camera on it. Everything on it is modelled in centimetres.</summary>
public sealed class Theatre
{
    public const float TableTop = -ToyBoard.Thickness;

    private const float TableRadius = 31, CentimetresPerMetre = 100;

    private static readonly Vector3 Reach = new(14, 0, 10);

    private readonly float unit;

    /// <param name="unit">World units to a centimetre.</param>
    /// <param name="besidePanel">Puts the table farther off and to the left, which leaves the right half to a panel.</param>
    /// <param name="lookAbove">The height above the table that is in the middle of the picture.</param>
    public Theatre(float unit = 1, bool besidePanel = false, float lookAbove = 5)
    {
        this.unit = unit;
        var focus = new Vector3(besidePanel ? 33 : 0, lookAbove, 0) * unit;
        var eye = focus + (besidePanel ? new Vector3(0, 92, -102) : new Vector3(0, 44, -62)) * unit;
        Root = Framed(eye, focus, out var camera).Add(Painting(), Props = new SceneObject("Props").Scaled(unit).Add(Table()));
        Camera = camera;
    }

    public SceneObject Root { get; }

    public Camera Camera { get; }

    /// <summary>What stands on the table goes in here.</summary>
    public SceneObject Props { get; }

    /// <summary>A camera on a place, with the curtains and lanterns around its picture.</summary>
    public static SceneObject Framed(Vector3 eye, Vector3 focus, out Camera camera, float fieldOfView = 35)
    {
        var distance = Vector3.Distance(eye, focus);
        var lens = camera = new Camera { FieldOfView = fieldOfView, Near = distance / 20, Far = distance * 40, Background = Theme.Night };
        var viewer = new SceneObject("Camera").At(eye).Turned(Rotations.Look(focus - eye, Vector3.UnitY)).With(camera)
            .With(new EdgeSmoothing(region: null))
            .EachFrame(() => lens.FieldOfView = FitToCanvas(fieldOfView));
        return new SceneObject("Theatre").Add(viewer, Ui.Canvas("Curtains", sortOrder: -1).Add(Ui.Proscenium()));
    }

    /// <summary>The theatre's dusk, behind everything.</summary>
    public static SceneObject Painting() =>
        Solid(Primitives.Quad(), new Material("Samples/Painting") { MainTexture = Texture.Load("art/backdrop/stage") }).Named("Painting");

    /// <summary>Keeps the magnet under the pointer, at a height that depth changes by up to <paramref name="range"/> either way.</summary>
    public Grip Hovering(float height, float range) => new((pixels, depth) =>
    {
        var (ray, level) = (Camera.ScreenToRay(pixels), height + depth * range);
        var point = ray.Origin / unit + ray.Direction * ((level - ray.Origin.Y / unit) / MathF.Min(ray.Direction.Y, -0.01f));
        return Vector3.Clamp(point, -Reach, Reach) with { Y = level };
    });

    /// <summary>The wand, which follows the magnet and shows only while that is there.</summary>
    public SceneObject Wand(out MagnetTracker tracker)
    {
        var magnet = tracker = new MagnetTracker { ScaleFactor = CentimetresPerMetre * unit };
        var model = Toys.Wand().Scaled(unit).Inactive();
        var trail = new SceneObject("Sparkles").With(Toys.Sparkles(rate: 14, size: 1.5f * unit));
        return new SceneObject("Magnet").With(magnet).With<MagnetController>().Add(model, trail)
            .EachFrame(() => model.Active = trail.Active = magnet.IsTracking);
    }

    /// <summary>Below 16:9 a canvas keeps its width and grows in height, and so must the picture under it.</summary>
    private static float FitToCanvas(float fieldOfView)
    {
        var growth = MathF.Max(1, Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y * Screen.Height / Screen.Width);
        return 2 * MathF.Atan(MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * growth) * Maths.RadiansToDegrees;
    }

    private static SceneObject Table()
    {
        var cloth = Materials.Transparent(Color.White, Texture.Load("art/samples/cloth", mipmaps: true));
        cloth.Queue = RenderQueue.LastOpaque;
        return new SceneObject("Table").At(0, TableTop, 0).Add(
            Decal(2 * TableRadius, 2 * TableRadius, cloth),
            Solid(Primitives.Torus(TableRadius, 0.8f, 72), Brass).At(0, -0.4f, 0),
            Solid(Turning(72, (TableRadius - 1, -3.6f), (TableRadius + 0.4f, -3), (TableRadius + 0.4f, -0.6f)), Walnut),
            Solid(Turning(24, (5, -130), (5, -70), (8, -60), (5, -54), (9, -36), (10, -26), (6, -14), (12, -3)), Color.Hex(0x3B2416)));
    }
}
