/*
 * Turns the text of a level file into a LevelData ready for play. Parse reads the file, derives a
 * Figure from it, fills in the level's settings, then hands each piece to Add, which sorts it by
 * role into a set and its solution lists. Entries of a set and its solution lists match by index,
 * so both must grow together.
 */
using Falvin.Game.Figures;

namespace Falvin.Game;

public sealed partial class LevelData
{
    /// <summary>How many units across every prize is when it is shown off.</summary>
    private const float PrizeSize = 14;

    /// <summary>Makes a level from the text of its file.</summary>
    /// <exception cref="LevelDataException">The text is broken.</exception>
    public static LevelData Parse(string name, string json)
    {
        var file = LevelFile.Parse(name, json);
        var figure = new Figure(name, file);
        // The platform's turn must be set here, before the loop below, because Add reads it. In
        // minimumActions, three movable pieces and a turned platform make 4.
        var level = new LevelData
        {
            Name = name,
            figure = figure,
            finalObjectEndingScale = new Vector3(PrizeSize / Math.Max(figure.Bounds.Size.X, figure.Bounds.Size.Y)),
            reward = file.Reward,
            minimumActions = figure.Pieces.Count(piece => piece.Role != PieceRole.Fixed) + (file.PlatformTurn != 0 ? 1 : 0),
            hint_prices = file.HintPrices,
            victory_threshold = file.WinAt,
            completionSlider_threshold = file.BarFrom,
            can_rotate_platform = file.PlatformTurn != 0,
            solution_platform_rotation = file.PlatformTurn,
        };
        foreach (var piece in figure.Pieces)
            level.Add(piece);
        return level;
    }

    private void Add(FigurePiece piece)
    {
        var scale = new Vector3(piece.Scale);

        // What stands on the platform starts turned away by as much as the player must turn it.
        var unturned = Rotations.Euler(0, -solution_platform_rotation, 0);
        // The offset is taken from the platform's centre before turning: with a turn of 30 degrees
        // the piece starts at -30 around that centre.
        var onPlatform = unturned.Rotate(piece.Position - Stage.PlatformCentre);
        switch (piece.Role)
        {
            case PieceRole.Fixed:
                static_objects.Add(piece.Template, onPlatform, unturned, scale);
                break;
            // Only StartAngle separates start from solution here, as the platform's own turn
            // supplies the rest.
            case PieceRole.Turn:
                rotable_objects.Add(piece.Template, onPlatform, unturned * Rotations.Euler(0, 0, piece.StartAngle), scale);
                solution_rotable_rotations.Add(unturned);
                break;
            // Start and solution ignore the platform's turn, unlike the roles above.
            case PieceRole.Grab:
                grabbable_objects.Add(piece.Template, piece.Start, Quaternion.Identity, scale);
                solution_grabbable_positions.Add(piece.Position);
                solution_grabbable_rotations.Add(Quaternion.Identity);
                break;
            case PieceRole.Touch:
                touch_objects.Add(piece.Template, piece.Start, Quaternion.Identity, scale);
                solution_touch_positions.Add(piece.Position);
                break;
        }
    }
}
