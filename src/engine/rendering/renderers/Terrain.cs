/*
 * Turns a height grid into one mesh with a vertex for each height and two triangles for each cell.
 */
namespace Falvin.Engine;

/// <summary>Draws ground from a grid of heights, one unit apart along x and z.</summary>
public sealed class Terrain : MeshRenderer
{
    public void SetHeights(float[,] heights)
    {
        (int columns, int rows) = (heights.GetLength(0), heights.GetLength(1));
        // Vertices run along z first, so (x, z) is at x * rows + z. With 3 rows, cell (1, 0) uses
        // 3, 4, 6 and 6, 4, 7.
        Mesh = new Mesh
        {
            Vertices =
                [.. from x in Enumerable.Range(0, columns) from z in Enumerable.Range(0, rows) select new Vector3(x, heights[x, z], z)],
            Triangles =
            [
                .. from x in Enumerable.Range(0, columns - 1)
                   from z in Enumerable.Range(0, rows - 1)
                   from corner in new[] { 0, 1, rows, rows, 1, rows + 1 }
                   select x * rows + z + corner,
            ],
        };
        Mesh.RecalculateNormals();
    }
}
