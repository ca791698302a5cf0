using System.Xml.Linq;
using Falvin.AR;
using Falvin.Game.Solids;

namespace Falvin.App;

/// <summary>Blows the marked outlines of a design up into one toy, every point of which wears its own point of the page.</summary>
internal sealed class ToyMaker
{
    /// <summary>Brings a page to the size that the solids' rounding is tuned for.</summary>
    private const float UnitsPerMillimetre = 0.07f;

    private const float ToyLength = 5.2f;

    /// <summary>
    /// A solid's rim takes its colour from this many millimetres inside its outline. The camera never lays the page down exactly,
    /// and the rim would else be ink in one place and bare paper in the next.
    /// </summary>
    private const float Bleed = 4;

    private readonly List<Vector3> points = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uv = [];
    private readonly List<int> triangles = [];

    public static Mesh Make(string design, string svg)
    {
        var maker = new ToyMaker();
        foreach (XElement part in XElement.Parse(svg).Descendants().Where(element => element.Attribute("data-solid") is not null))
        {
            try
            {
                maker.Add(part);
            }
            catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
            {
                throw new ContentException($"The design \"{design}\", part \"{part.Attribute("id")?.Value}\": {error.Message}");
            }
        }

        return maker.points.Count > 0 ? maker.ToMesh(design) : throw new ContentException($"The design \"{design}\" has no solid part.");
    }

    private void Add(XElement part)
    {
        Shape outline = ShapeText.Parse((string?)part.Attribute("d") ?? "", 0)
            .Map(point => new Vector2(point.X, PrintedPage.Height - point.Y) * UnitsPerMillimetre);
        var kind = Enum.Parse<SolidKind>((string)part.Attribute("data-solid")!, ignoreCase: true);
        Solid solid = SolidMaker.Make(kind, outline, (float)part.Attribute("data-thickness")! * UnitsPerMillimetre);

        if ((string?)part.Attribute("data-pair") is not { } pair)
        {
            Add(solid, Matrix4x4.Identity);
            return;
        }

        if (PathData.Numbers(pair) is not [double depth, double perX, double perY])
            throw new FormatException("data-pair takes a depth and two slopes");
        var slope = new Vector2((float)perX, -(float)perY);
        float offset = (float)depth * UnitsPerMillimetre - Vector2.Dot(slope, outline.Centre);
        foreach (int side in (int[])[-1, 1])
            Add(solid, Matrix4x4.Identity with { M13 = side * slope.X, M23 = side * slope.Y, M43 = side * offset });
    }

    private void Add(Solid solid, Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        int first = points.Count;
        triangles.AddRange(solid.Triangles.Select(corner => first + corner));
        foreach ((Vector3 point, Vector3 normal) in solid.Points.Zip(solid.Normals))
        {
            points.Add(Vector3.Transform(point, placement));
            normals.Add(Vector3.TransformNormal(normal, forNormals).Normalized());
            Vector2 outwards = normal.AsVector2() * normal.AsVector2().Length();
            uv.Add((point.AsVector2() / UnitsPerMillimetre - outwards * Bleed) / new Vector2(PrintedPage.Width, PrintedPage.Height));
        }
    }

    private Mesh ToMesh(string name)
    {
        var bounds = Bounds.FromCorners(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        return new Mesh
        {
            Name = name,
            Vertices = [.. points.Select(point => (point - bounds.Center) * ToyLength / bounds.Size.X)],
            Normals = [.. normals],
            Uv = [.. uv],
            Triangles = [.. triangles],
        };
    }
}
