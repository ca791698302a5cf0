using Clipper2Lib;

namespace Falvin.Game.Solids;

/// <summary>A flat region, in any number of parts and with holes. Outer loops run anticlockwise (with y up), holes clockwise.</summary>
public sealed class Shape
{
    private const int Decimals = 3;
    private const int EllipseSteps = 48;
    private const double ArcTolerance = 0.004;

    private readonly PathsD paths;

    private Shape(PathsD paths)
    {
        this.paths = paths;
        Loops = [.. paths.Select(path => path.Select(ToVector).ToArray())];
        var bounds = Clipper.GetBounds(paths);
        Min = new Vector2((float)bounds.left, (float)bounds.top);
        Max = new Vector2((float)bounds.right, (float)bounds.bottom);
    }

    public static Shape Empty { get; } = new([]);

    public Vector2[][] Loops { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Vector2 Centre => (Min + Max) / 2;
    public bool IsEmpty => Loops.Length == 0;

    public static Shape Filled(PathsD loops) => new(Clipper.Union(loops, [], FillRule.NonZero, Decimals));

    public static Shape Stroked(PathsD lines, double width) =>
        new(Clipper.InflatePaths(lines, width / 2, JoinType.Round, EndType.Round, precision: Decimals));

    public static Shape Box(double left, double top, double right, double bottom) =>
        Filled([Clipper.MakePath([left, top, right, top, right, bottom, left, bottom])]);

    public static Shape Ellipse(double x, double y, double across, double down, double degrees = 0)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians((float)degrees)) * Matrix3x2.CreateTranslation((float)x, (float)y);
        return Filled([Clipper.Ellipse(new PointD(0, 0), across, down, EllipseSteps)]).Map(point => Vector2.Transform(point, turn));
    }

    public Shape Add(Shape other) => new(Clipper.Union(paths, other.paths, FillRule.NonZero, Decimals));

    public Shape Cut(Shape other) => new(Clipper.Difference(paths, other.paths, FillRule.NonZero, Decimals));

    /// <summary>Moves the edge outwards, or inwards for a negative distance, with round corners.</summary>
    public Shape Grow(double distance) =>
        new(Clipper.InflatePaths(paths, distance, JoinType.Round, EndType.Polygon, precision: Decimals, arcTolerance: ArcTolerance));

    /// <summary>Rounds the outer corners. Whatever is narrower than twice the radius goes.</summary>
    public Shape Rounded(double radius) => Grow(-radius).Grow(radius);

    /// <summary>Leaves out the points that move the edge by less than the tolerance.</summary>
    public Shape Simplified(double tolerance) => Filled(Clipper.SimplifyPaths(paths, tolerance));

    public Shape Map(Func<Vector2, Vector2> move) => Filled([.. Loops.Select(loop => new PathD(loop.Select(move).Select(ToPoint)))]);

    /// <summary>The same region with no edge longer than a length.</summary>
    public Shape Subdivided(float length) => new([.. Loops.Select(loop => new PathD(Subdivide(loop, length).Select(ToPoint)))]);

    /// <summary>Covers the region, less a region wholly inside it, with triangles that use the loops' own points.</summary>
    public IEnumerable<Vector2[]> Triangles(Shape? hole = null)
    {
        PathsD loops = [.. paths, .. Clipper.ReversePaths((hole ?? Empty).paths)];
        if (Clipper.Triangulate(loops, Decimals, out var triangles) != TriangulateResult.success)
            throw new FormatException("the outline cannot be cut into triangles; move its points a little");
        return triangles.Select(triangle => triangle.Select(ToVector).ToArray());
    }

    /// <summary>The direction out of the region at one point of one of its loops.</summary>
    public static Vector2 NormalAt(Vector2[] loop, int index)
    {
        var before = loop[index] - loop[(index + loop.Length - 1) % loop.Length];
        var after = loop[(index + 1) % loop.Length] - loop[index];

        // The longer edge counts for more, so that a flat side stays flat up to its rounded corner.
        var along = Vector2.Normalize(before + after);
        return new Vector2(along.Y, -along.X);
    }

    private static IEnumerable<Vector2> Subdivide(Vector2[] loop, float length)
    {
        for (var i = 0; i < loop.Length; i++)
        {
            var (from, to) = (loop[i], loop[(i + 1) % loop.Length]);
            var steps = MathF.Ceiling(Vector2.Distance(from, to) / length);
            for (var step = 0; step < steps; step++)
                yield return Vector2.Lerp(from, to, step / steps);
        }
    }

    private static Vector2 ToVector(PointD point) => new((float)Math.Round(point.x, Decimals), (float)Math.Round(point.y, Decimals));

    private static PointD ToPoint(Vector2 point) => new(Math.Round(point.X, Decimals), Math.Round(point.Y, Decimals));
}
