/*
 * Makes the cushion-like solid. Inflate lays rings of corners at growing insets, raises the inner
 * ones by the square root of their SoftDistance from the edge, and fills the space between
 * successive rings with triangles. Front and back are built together as mirror images that share
 * the rim's corners, which closes the surface.
 */
namespace Falvin.Game.Solids;

public static partial class SolidMaker
{
    private const float LongestEdge = 1.1f;
    private const float SlopeStep = 0.01f;

    /// <summary>How far inside the outline the rings of a cushion's corners lie: closest where it curves most.</summary>
    private static readonly float[] RingInsets = [0.06f, 0.2f, 0.48f, 0.9f, 1.5f, 2.2f, 3, 3.9f];

    private static Solid Inflate(Shape outline, float halfThickness)
    {
        var rim = outline.Subdivided(LongestEdge);
        List<Shape> rings =
        [
            rim,
            .. RingInsets.Select(inset => outline.Grow(-inset).Simplified(EdgeTolerance + inset * 0.03f).Subdivided(LongestEdge))
                .TakeWhile(ring => !ring.IsEmpty),
        ];
        var inner = rings.Skip(1).SelectMany(ring => ring.Loops).SelectMany(loop => loop).ToList();
        // Makes the greatest height, sqrt(stretch * largest distance), equal halfThickness. Max
        // throws on an empty list, so there must be at least one inner ring.
        var stretch = halfThickness * halfThickness / inner.Max(point => SoftDistance(outline, point));

        var solid = new Solid();
        var corners = new Dictionary<Vector2, (int Front, int Back)>();
        foreach (var loop in rim.Loops)
        {
            for (var i = 0; i < loop.Length; i++)
                AddCorners(loop[i], 0, new Vector3(Shape.NormalAt(loop, i), 0));
        }

        foreach (var point in inner)
        {
            var distance = SoftDistance(outline, point);
            var ahead = new Vector2(
                SoftDistance(outline, point + Vector2.UnitX * SlopeStep),
                SoftDistance(outline, point + Vector2.UnitY * SlopeStep));
            var slope = (ahead - new Vector2(distance)) / SlopeStep;
            // The surface sqrt(s * d) has the normal (-s * slope / (2 * height), 1); below it is
            // multiplied by the height, which spares the division.
            var height = MathF.Sqrt(stretch * distance);
            AddCorners(point, height, Vector3.Normalize(new Vector3(-slope * stretch / 2, height)));
        }

        // Each ring is filled less the next one, and the last is filled whole. The lookup needs
        // triangles that keep the loops' exact points.
        foreach (var triangle in rings.SelectMany((ring, i) => ring.Triangles(rings.ElementAtOrDefault(i + 1))))
        {
            var (a, b, c) = (corners[triangle[0]], corners[triangle[1]], corners[triangle[2]]);
            solid.AddTriangle(a.Front, b.Front, c.Front);
            solid.AddTriangle(a.Back, b.Back, c.Back);
        }

        return solid;

        void AddCorners(Vector2 point, float height, Vector3 normal) => corners[point] =
            (solid.Corner(new Vector3(point, -height), normal with { Z = -normal.Z }), solid.Corner(new Vector3(point, height), normal));
    }

    /// <summary>
    /// Like the distance from an inner point to the edge, but without the ridges that the true distance has midway between two
    /// edges: the reciprocal of the sum of the point's mean-value weights.
    /// </summary>
    private static float SoftDistance(Shape outline, Vector2 point)
    {
        var sum = 0f;
        foreach (var loop in outline.Loops)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                var (from, to) = (loop[i] - point, loop[(i + 1) % loop.Length] - point);
                var (near, far) = (from.Length(), to.Length());
                // From (1, 0) to (0, 1) this is 1 / (1 + 0) = 1, the tangent of 45 degrees. Edges
                // on the far side of a hole count as negative.
                var halfAngleTangent = (from.X * to.Y - from.Y * to.X) / (near * far + Vector2.Dot(from, to));
                sum += halfAngleTangent * (1 / near + 1 / far);
            }
        }

        // Beside one long straight edge at distance d the sum is close to 2 / d, so the result is
        // close to d.
        return 2 / sum;
    }
}
