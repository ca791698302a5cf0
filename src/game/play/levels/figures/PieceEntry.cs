/*
 * Holds a piece's fields as they were read: only Name and Role must be present, and FigurePiece
 * judges the rest against the role.
 */
using Falvin.Game.Solids;

namespace Falvin.Game.Figures;

/// <summary>One piece in a <see cref="LevelFile"/>, as written.</summary>
internal sealed record PieceEntry(string Name, PieceRole Role)
{
    public string? Like { get; init; }
    public bool Mirror { get; init; }
    public float[] Offset { get; init; } = [0, 0];
    public SolidKind Solid { get; init; }
    public string Color { get; init; } = "";
    public float? Thickness { get; init; }
    public float Lift { get; init; }
    public float Depth { get; init; }
    /// <summary>
    /// Null passes here, but FigurePiece refuses it for a grab or touch piece.
    /// </summary>
    public float[]? Start { get; init; }
    /// <summary>
    /// When null, a turning piece takes the pivot of the entry that holds its shape.
    /// </summary>
    public float[]? Pivot { get; init; }
    public float Turn { get; init; }
    public string Shape { get; init; } = "";
    public string Fill { get; init; } = "";
    public string[] Paint { get; init; } = [];
}
