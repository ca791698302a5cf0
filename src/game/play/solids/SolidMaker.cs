/*
 * Turns an outline into a solid of the chosen kind. Make smooths the outline first, so that the
 * builders start from one without sharp outer corners or slivers, then passes it to Inflate, Turn
 * or Extrude. Extrude, for flat blocks, joins rings of corners into a bevelled side wall and
 * closes both ends with the triangulated outline.
 */
namespace Falvin.Game.Solids;

/// <summary>Makes toy-like solids whose silhouette along z is a given outline, in world units. They are symmetric about z = 0.</summary>
public static partial class SolidMaker
{
    private const float CornerRadius = 0.17f;
    private const float EdgeTolerance = 0.014f;
    private const float Bevel = 0.16f;

    /// <exception cref="FormatException">The outline is too thin or too tangled to make a solid of.</exception>
    public static Solid Make(SolidKind kind, Shape outline, float thickness)
    {
        // Parts narrower than 2 * 0.17 = 0.34 vanish here, which can leave nothing at all.
        var smooth = outline.Rounded(CornerRadius).Simplified(EdgeTolerance);
        if (smooth.IsEmpty)
            throw new FormatException("the outline is empty, or too thin everywhere");

        return kind switch
        {
            SolidKind.Rounded => Inflate(smooth, thickness / 2),
            SolidKind.Turned => Turn(smooth, thickness, upright: true),
            SolidKind.Rolled => Turn(smooth, thickness, upright: false),
            _ => Extrude(smooth, thickness / 2),
        };
    }

    private static Solid Extrude(Shape outline, float halfThickness)
    {
        var solid = new Solid();
        var faceCorners = new Dictionary<Vector2, (int Front, int Back)>();
        foreach (var loop in outline.Loops)
        {
            // From the front face round to the back. At 90 degrees a ring is inset by the full
            // Bevel and lies at halfThickness; at 0 it is on the outline itself, 0.16 nearer the
            // middle.
            int[][] rings = [Ring(-1, 90), Ring(-1, 45), Ring(-1, 0), Ring(1, 0), Ring(1, 45), Ring(1, 90)];
            for (var i = 1; i < rings.Length; i++)
                solid.AddBand(rings[i - 1], rings[i]);
            // Keyed by the outline's point, not the inset place, because the face triangles below
            // are cut from the outline. Reusing the rings' indices joins face and bevel without a
            // seam.
            for (var i = 0; i < loop.Length; i++)
                faceCorners[loop[i]] = (rings[0][i], rings[^1][i]);

            int[] Ring(int side, float degrees)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                return [.. loop.Select((point, i) =>
                {
                    var outwards = Shape.NormalAt(loop, i);
                    var place = new Vector3(point - outwards * Bevel * (1 - cos), side * (halfThickness - Bevel * (1 - sin)));
                    return solid.Corner(place, new Vector3(outwards * cos, side * sin));
                })];
            }
        }

        foreach (var triangle in outline.Triangles())
        {
            var (a, b, c) = (faceCorners[triangle[0]], faceCorners[triangle[1]], faceCorners[triangle[2]]);
            solid.AddTriangle(a.Front, b.Front, c.Front);
            solid.AddTriangle(a.Back, b.Back, c.Back);
        }

        return solid;
    }
}
