namespace Falvin.Game.Figures;

/// <summary>The shadow that a figure's solids cast in the solution, from which its mask and its outline are drawn.</summary>
internal sealed class Silhouette
{
    private const int Size = 512;
    private const int MaskSize = Size / 2;

    // Distances in units at the resting depth. Shadow that spills out of the figure counts for nothing up to the first from its edge,
    // and fully from the second. Figure left uncovered is measured within the piece that covers it, so that a crack between two pieces
    // weighs no more than an edge; a slender piece forgives at most this share of its own half width, and counts fully in its middle, so that its loss still shows.
    private const float ForgivenDistance = 1;
    private const float FullErrorDistance = 2;
    private const float SlenderShare = 0.5f;
    private const float LineHalfWidth = 0.085f;
    private const float LineSoftness = 0.07f;

    /// <summary>How much more the edge of a loose piece is worth to a stuck player than that of a fixed one.</summary>
    private const int LooseEdgeWorth = 4;

    private static readonly float TexelSize =
        Stage.PictureSize / Size * (Stage.RestingDepth - Stage.LightPosition.Z) / (Stage.WallDepth - Stage.LightPosition.Z);

    private readonly Caster[] casters = new Caster[Size * Size];

    /// <summary>The distance to the edge from each texel: positive inside.</summary>
    private readonly float[] distances = new float[Size * Size];

    private readonly Vector2 centre;

    /// <summary>Inside the figure, the weight of each texel when it is left uncovered: the most that any piece covering it gives.</summary>
    private readonly float[] inside = new float[Size * Size];

    public Silhouette(Figure figure)
    {
        centre = Stage.ToPicture(figure.Bounds.Center) * Size;
        var own = new Caster[Size * Size];
        var within = new float[Size * Size];
        foreach (var piece in figure.Pieces.OrderBy(piece => piece.Role != PieceRole.Fixed))
        {
            Cast(piece, casters);
            Array.Clear(own);
            Cast(piece, own);
            MeasureDistances(own, within);
            var halfWidth = within.Max();
            var forgiven = MathF.Min(ForgivenDistance, halfWidth * SlenderShare);
            var full = MathF.Min(forgiven + FullErrorDistance - ForgivenDistance, halfWidth);
            for (var i = 0; i < inside.Length; i++)
                inside[i] = MathF.Max(inside[i], Math.Clamp((within[i] - forgiven) / (full - forgiven), 0, 1));
        }

        MeasureDistances(casters, distances);
    }

    private enum Caster : byte
    {
        None,
        Fixed,
        Loose,
    }

    public Texture DrawMask()
    {
        var mask = new Texture(MaskSize, MaskSize);
        var texels = mask.Pixels;
        for (var i = 0; i < texels.Length; i++)
        {
            var corner = i / MaskSize * 2 * Size + i % MaskSize * 2;
            var distance = MeanOfFour(corner);
            var weight = distance > 0
                ? (inside[corner] + inside[corner + 1] + inside[corner + Size] + inside[corner + Size + 1]) / 4
                : (-distance - ForgivenDistance) / (FullErrorDistance - ForgivenDistance);
            texels[i] = new Color(0.5f + distance / (2 * TexelSize), weight, 0);
        }

        mask.Apply();
        return mask;
    }

    /// <summary>The thirds are sectors, clockwise from the bottom, each with an equal share of what the edge is worth.</summary>
    public Texture DrawOutline()
    {
        var edge = Enumerable.Range(0, distances.Length).Where(i => distances[i] > 0 && distances[i] < TexelSize)
            .SelectMany(i => Enumerable.Repeat(Bearing(i), casters[i] == Caster.Loose ? LooseEdgeWorth : 1))
            .Order().ToArray();
        var (firstEnd, secondEnd) = (edge[edge.Length / 3], edge[edge.Length * 2 / 3]);

        var outline = new Texture(Size, Size);
        var texels = outline.Pixels;
        for (var i = Size + 1; i < texels.Length - Size - 1; i++)
        {
            if (Math.Abs(distances[i]) > LineHalfWidth + LineSoftness + TexelSize)
                continue;

            var distance = (MeanOfFour(i) + MeanOfFour(i - 1) + MeanOfFour(i - Size) + MeanOfFour(i - Size - 1)) / 4;
            var line = 0.5f + (LineHalfWidth - Math.Abs(distance)) / LineSoftness;
            var third = Bearing(i) < firstEnd ? 0 : Bearing(i) < secondEnd ? 1 : 2;
            texels[i] = new Color(third == 0 ? line : 0, third == 1 ? line : 0, third == 2 ? line : 0, line);
        }

        outline.Apply();
        return outline;
    }

    private float MeanOfFour(int corner) =>
        (distances[corner] + distances[corner + 1] + distances[corner + Size] + distances[corner + Size + 1]) / 4;

    private float Bearing(int texel) => MathF.Atan2(texel % Size - centre.X, texel / Size - centre.Y);

    private static void Cast(FigurePiece piece, Caster[] casters)
    {
        var caster = piece.Role == PieceRole.Fixed ? Caster.Fixed : Caster.Loose;
        var (position, scale) = (piece.Position, piece.Scale);
        var points = piece.Solid.Points.ConvertAll(point => Stage.ToPicture(position + point * scale) * Size);
        var indices = piece.Solid.Triangles;
        var triangle = new Vector2[3];
        var darken = Darken;
        for (var i = 0; i < indices.Count; i += 3)
        {
            (triangle[0], triangle[1], triangle[2]) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            Scanlines.Fill([triangle], Size, darken);
        }

        void Darken(int row, float from, float to) => casters.AsSpan(row * Size, Size)[Column(from)..Column(to)].Fill(caster);

        static int Column(float x) => (int)Math.Clamp(x + 0.5f, 0, Size);
    }

    /// <summary>A chamfer distance transform: one sweep up the picture and one down, on both sides of the edge at once.</summary>
    private static void MeasureDistances(Caster[] casters, float[] distances)
    {
        Array.Fill(distances, Size);
        Sweep(Size + 1, 1);
        Sweep(distances.Length - Size - 2, -1);
        for (var i = 0; i < distances.Length; i++)
            distances[i] *= casters[i] == Caster.None ? -TexelSize : TexelSize;

        void Sweep(int first, int step)
        {
            var (row, diagonal) = (step * Size, MathF.Sqrt(2));
            for (var i = first; (uint)i < distances.Length; i += step)
            {
                var straight = float.MinNative(Through(i, i - step, 1), Through(i, i - row, 1));
                var slanted = float.MinNative(Through(i, i - row - step, diagonal), Through(i, i - row + step, diagonal));
                distances[i] = float.MinNative(distances[i], float.MinNative(straight, slanted));
            }
        }

        float Through(int texel, int neighbour, float length) =>
            casters[texel] == Caster.None == (casters[neighbour] == Caster.None) ? distances[neighbour] + length : length / 2;
    }
}
