/*
 * Builds a solid of each kind from an outline and compares its mesh volume with the exact formula
 * for a sphere, a cone, an elliptic rod and a plate with a hole.
 */
using Falvin.Game.Solids;

namespace Falvin.Game.Tests;

public class SolidMakerTests
{
    /// <summary>The signed volume is only right for a surface that is closed and faces outwards everywhere.</summary>
    [Theory]
    [InlineData(SolidKind.Rounded, "circle 9 9 2", 4, 4 / 3f * MathF.PI * 8)]
    [InlineData(SolidKind.Turned, "M9 0 L12 6 H6 Z", 6, MathF.PI * 9 * 6 / 3)]
    [InlineData(SolidKind.Rolled, "box 0 7 6 9", 1, MathF.PI * 0.5f * 6)]
    [InlineData(SolidKind.Bevelled, "box 3 3 9 9; cut box 5 5 7 7", 2, (36 - 4) * 2)]
    public void ASolidHasTheVolumeOfItsIdealForm(SolidKind kind, string outline, float thickness, float expected)
    {
        var solid = SolidMaker.Make(kind, ShapeText.Parse(outline, 0), thickness);

        // Each triangle spans a tetrahedron with the origin, and their signed volumes add up to
        // the solid's.
        var volume = solid.Triangles.Select(corner => solid.Points[corner]).Chunk(3)
            .Sum(triangle => Vector3.Dot(triangle[0], Vector3.Cross(triangle[1], triangle[2])) / 6);
        // Flat facets only approximate curves, hence the ten per cent.
        Assert.InRange(volume, expected * 0.9f, expected * 1.1f);
    }
}
