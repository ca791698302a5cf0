using Falvin.Game.Figures;

namespace Falvin.Game;

/// <summary>The look of a piece: its solid, with the origin at its middle or at the point it turns about, and its toy colour.</summary>
public sealed record PieceModel(Mesh Mesh, Color Color)
{
    private static readonly Color Plain = Color.Hex(0xE9DFCF);
    private static readonly Color[] Warm = [Color.Hex(0xEE5A4F), Color.Hex(0xFFCB3D), Color.Hex(0xFF9440)];
    private static readonly Color[] Cool = [Color.Hex(0x47A3F0), Color.Hex(0x5CC76B), Color.Hex(0xB07CEB)];
    private static readonly Color[] Mixed = [Warm[0], Cool[0], Warm[1], Cool[1], Cool[2], Warm[2]];

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>Makes the model for one of an <see cref="InteractableSet"/>'s template names, such as "fish/tail".</summary>
    /// <exception cref="LevelDataException">There is no such piece, or its level's file is broken.</exception>
    public static PieceModel Load(string templateName)
    {
        var level = templateName.Split('/')[0];
        var figure = new Figure(level, LevelFile.Parse(level, LevelCatalog.ReadFile(level)));
        var piece = figure.Pieces.FirstOrDefault(piece => piece.Template == templateName)
            ?? throw new LevelDataException(level, "pieces", $"there is no template \"{templateName}\"");
        return new PieceModel(piece.Solid.ToMesh(templateName), ToyColor(figure, piece));
    }

    /// <summary>
    /// What cannot be moved stays plain, so that colour says "pick me up". With two players the wand's pieces are warm and the
    /// pointer's cool. The figure's own colours are kept for the prize.
    /// </summary>
    private static Color ToyColor(Figure figure, FigurePiece piece)
    {
        if (piece.Role == PieceRole.Fixed)
            return Plain;

        var touched = piece.Role == PieceRole.Touch;
        var colors = touched ? Cool : figure.Pieces.Any(other => other.Role == PieceRole.Touch) ? Warm : Mixed;
        var samePlayer = figure.Pieces.Where(other => other.Role != PieceRole.Fixed && (other.Role == PieceRole.Touch) == touched);
        return colors[samePlayer.Select(other => other.Template).Distinct().ToList().IndexOf(piece.Template) % colors.Length];
    }
}
