using Falvin.Game.Figures;

namespace Falvin.Game;

/// <summary>The look of a piece: its solid, with the origin at its middle or at the point it turns about, and its toy colour.</summary>
public sealed record PieceModel(Mesh Mesh, Color Color)
{
    /// <summary>What cannot be moved stays plain, so that colour says "pick me up". The figure's own colours are kept for the prize.</summary>
    private static readonly Color Plain = Color.Hex(0xE9DFCF);

    private static readonly Color[] ToyColors =
        [Color.Hex(0xEE5A4F), Color.Hex(0x47A3F0), Color.Hex(0xFFCB3D), Color.Hex(0x5CC76B), Color.Hex(0xB07CEB), Color.Hex(0xFF9440)];

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>Makes the model for one of an <see cref="InteractableSet"/>'s template names, such as "fish/tail".</summary>
    /// <exception cref="LevelDataException">There is no such piece, or its level's file is broken.</exception>
    public static PieceModel Load(string templateName)
    {
        var level = templateName.Split('/')[0];
        var figure = new Figure(level, LevelFile.Parse(level, LevelCatalog.ReadFile(level)));
        var piece = figure.Pieces.FirstOrDefault(piece => piece.Template == templateName)
            ?? throw new LevelDataException(level, "pieces", $"there is no template \"{templateName}\"");
        var solid = piece.Solid;
        var mesh = new Mesh { Name = templateName, Vertices = [.. solid.Points], Normals = [.. solid.Normals], Triangles = [.. solid.Triangles] };
        var loose = figure.Pieces.Where(other => other.Role != PieceRole.Fixed).Select(other => other.Template).Distinct().ToList();
        return new PieceModel(mesh, piece.Role == PieceRole.Fixed ? Plain : ToyColors[loose.IndexOf(templateName) % ToyColors.Length]);
    }
}
