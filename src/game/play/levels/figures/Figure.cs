/*
 * Pairs each entry of a level file with the entry that holds its shape, builds a FigurePiece from
 * the two, and then measures one box around all the outlines.
 */
namespace Falvin.Game.Figures;

/// <summary>A level's pieces as they stand in the solution.</summary>
internal sealed class Figure
{
    public Figure(string level, LevelFile file)
    {
        Name = level;
        foreach (var entry in file.Pieces)
        {
            if (file.Pieces.Count(other => other.Name == entry.Name) > 1)
                throw new LevelDataException(level, $"{entry.Name}.name", "two pieces have this name");
            // The entry it is like must have a shape of its own, so one lookup is enough and
            // chains or cycles are refused.
            var drawn = entry.Like is null ? entry : file.Pieces.FirstOrDefault(other => other.Name == entry.Like && other.Like is null)
                ?? throw new LevelDataException(level, $"{entry.Name}.like", $"no piece \"{entry.Like}\" has a shape of its own");
            Pieces.Add(new FigurePiece(level, entry, drawn));
        }

        // Outlines lie about each piece's own origin, so Origin is added back. Aggregate throws on
        // an empty list, which Parse has ruled out.
        var min = Pieces.Select(piece => piece.Outline.Min + piece.Origin).Aggregate(Vector2.Min);
        var max = Pieces.Select(piece => piece.Outline.Max + piece.Origin).Aggregate(Vector2.Max);
        Bounds = Bounds.FromCorners(new Vector3(min, Stage.RestingDepth), new Vector3(max, Stage.RestingDepth));
    }

    public string Name { get; }
    public List<FigurePiece> Pieces { get; } = [];

    /// <summary>The flat box around the drawing, at the resting depth.</summary>
    public Bounds Bounds { get; }
}
