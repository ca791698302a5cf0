/*
 * Builds the prize in one pass over the pieces. For each, Make fills a strip of the texture with
 * the ground colour, has Coat lay the paint over it, and appends the solid to shared vertex lists
 * with texture coordinates into that strip. The strips stand side by side, with left marking where
 * the next begins.
 */
using Falvin.Game.Solids;

namespace Falvin.Game.Figures;

/// <summary>Joins a figure's solids into one toy. Each is painted in its own cell of one texture, alike on front and back.</summary>
internal static class PrizeMaker
{
    private const float TexelsPerUnit = 36;
    private const int Margin = 4;
    private const int SubRows = 4;

    /// <summary>Each piece is a hair thicker than the one before, so that flat faces which overlap do not flicker.</summary>
    private const float ThicknessStep = 0.015f;

    public static PrizeModel Make(Figure figure)
    {
        // An outline 2 units wide takes 2 * 36 + 8 = 80 texels. Fractions are cut off per cell,
        // both in the sum and in the width below, so the strips exactly fill the texture.
        var cells = figure.Pieces.ConvertAll(piece => (piece.Outline.Max - piece.Outline.Min) * TexelsPerUnit + new Vector2(2 * Margin));
        var paint = new Texture(cells.Sum(cell => (int)cell.X), cells.Max(cell => (int)cell.Y));
        var paintSize = new Vector2(paint.Width, paint.Height);
        var (vertices, normals, uv, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<int>());
        var left = 0;
        foreach (var (index, piece) in figure.Pieces.Index())
        {
            var width = (int)cells[index].X;
            // The same mapping serves the paint and the texture coordinates, which keeps the two
            // aligned.
            Vector2 ToCell(Vector2 point) => (point - piece.Outline.Min) * TexelsPerUnit + new Vector2(Margin);

            for (var row = 0; row < paint.Height; row++)
                paint.Pixels.Slice(row * paint.Width + left, width).Fill(piece.Color);
            foreach (var (shape, color) in piece.Paint)
                Coat(paint, left, width, shape.Map(point => ToCell(point) * new Vector2(1, SubRows)), color);

            var solid = piece.PrizeSolid;
            var place = new Vector3(piece.Origin, Stage.RestingDepth - piece.Lift) - figure.Bounds.Center;
            // Corners are shifted by the vertices already joined, so this must come before the
            // piece's own points are added.
            triangles.AddRange(solid.Triangles.Select(corner => corner + vertices.Count));
            // Only z is stretched: the third piece, at index 2, is 1.03 times as thick.
            vertices.AddRange(solid.Points.Select(point => place + point * new Vector3(1, 1, 1 + index * ThicknessStep)));
            normals.AddRange(solid.Normals);
            uv.AddRange(solid.Points.Select(point => (ToCell(new Vector2(point.X, point.Y)) + new Vector2(left, 0)) / paintSize));
            left += width;
        }

        paint.Apply();
        var mesh = new Mesh { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };
        return new PrizeModel(mesh, paint, figure.Bounds.Center);
    }

    /// <summary>Paints a shape, whose rows are sub-rows, into a cell, with smooth edges.</summary>
    private static void Coat(Texture paint, int left, int width, Shape shape, Color color)
    {
        var coverage = new float[width];
        var coveredRow = 0;
        // Runs arrive in rising order of rows, so a change of row means that the last one is
        // complete and can be blended.
        Scanlines.Fill(shape.Loops, paint.Height * SubRows, (subRow, from, to) =>
        {
            if (subRow / SubRows != coveredRow)
                Blend();
            coveredRow = subRow / SubRows;
            // A run from 2.5 to 4 adds 0.125 to texel 2 and 0.25 to texel 3; four full sub-rows
            // add up to 1.
            for (var x = (int)Math.Max(from, 0); x < Math.Min(to, width); x++)
                coverage[x] += (Math.Min(to, x + 1) - Math.Max(from, x)) / SubRows;
        });
        // No later run follows to trigger the blend of the last row.
        Blend();

        void Blend()
        {
            var texels = paint.Pixels.Slice(coveredRow * paint.Width + left, width);
            for (var x = 0; x < width; x++)
            {
                if (coverage[x] > 0)
                    texels[x] = Color.Lerp(texels[x], color, coverage[x]);
            }

            Array.Clear(coverage);
        }
    }
}
