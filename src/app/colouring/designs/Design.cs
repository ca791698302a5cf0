using Falvin.AR;
using kel;
using zel;

namespace Falvin.App;

/// <summary>A picture to colour in, and the toy that it becomes. See docs/adding-a-design.md.</summary>
/// <param name="markers">The ids in its page's corners, descending clockwise from the top left.</param>
public sealed class Design(string name, Markers_Quadruple markers)
{
    /// <summary>How far ahead of the preview's camera the toy stands.</summary>
    private const float PreviewDistance = 13;

    public static IReadOnlyList<Design> All => field ??= Read();

    public string Name => name;

    public Markers_Quadruple Markers => markers;

    public string Title => $"$design.{name}$";

    /// <summary>The page's lines, in white.</summary>
    public Texture Mask => Texture.Load($"designs/{name}-mask", mipmaps: true);

    /// <summary>The picture of the page to print, still without its markers.</summary>
    public string PagePath => Content.PathOf($"designs/{name}-page.png");

    public Mesh Model => field ??= ToyMaker.Make(name, Content.ReadText($"designs/{name}.svg"));

    private Texture DefaultTexture => Texture.Load($"designs/{name}", mipmaps: true);

    /// <summary>A new toy, about five units long and centred on its origin, with a material of its own.</summary>
    public SceneObject Toy()
    {
        Material paint = Materials.Lit(Color.White);
        paint.MainTexture = DefaultTexture;
        return new SceneObject(name).With(new MeshRenderer(Model, paint));
    }

    /// <summary>Its entry in the backend object's table.</summary>
    public AR_Object ToArObject() => new()
    {
        object_identifier = name,
        turntable_template = new Template(Toy),
        capture_preview_template =
            new Template(() => new SceneObject("Preview").At(0, 0, PreviewDistance).Add(Toy()).OnLayer(ColouringLayers.Preview)),
        markers_quadruple = markers,
        overlay_mask = Mask,
        default_texture = DefaultTexture,
    };

    private static List<Design> Read() =>
        Json.Read<List<Entry>>(Content.ReadText("designs/designs.json")).ConvertAll(entry =>
            entry.markers is [int a, int b, int c, int d] && a < PrintedPage.Markers.MarkerCount() && a > b && b > c && c > d && d >= 0
                ? new Design(entry.name, new Markers_Quadruple(a, b, c, d))
                : throw new ContentException($"The design \"{entry.name}\" needs four marker ids below 50, in descending order."));

    private sealed record Entry(string name, int[]? markers);
}
