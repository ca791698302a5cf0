/*
 * Turns a level's JSON into a checked record. Parse lets the serializer refuse unknown or missing
 * fields, then tests the ranges that types cannot express, and reports both kinds of failure as a
 * LevelDataException. Shapes, colours and points stay as raw text and numbers, to be read when a
 * FigurePiece is built or drawn.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Falvin.Game.Figures;

/// <summary>A file under content/levels, as written. docs/adding-a-level.md explains the fields.</summary>
internal sealed record LevelFile(int Reward, int[] HintPrices, float WinAt, float BarFrom, PieceEntry[] Pieces, float PlatformTurn = 0)
{
    private const int HintCount = 3;

    /// <summary>Stricter than stored files are read: here a misspelt or missing field is a mistake to report.</summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static LevelFile Parse(string level, string json)
    {
        LevelFile? file;
        try
        {
            file = JsonSerializer.Deserialize<LevelFile>(json, Options);
        }
        catch (JsonException error)
        {
            // A path such as $.pieces[1].role becomes pieces[1].role. An error at the root leaves
            // nothing after trimming, so "file" is named instead.
            throw new LevelDataException(level, error.Path?.TrimStart('$', '.') is { Length: > 0 } field ? field : "file", error.Message);
        }

        // Order matters: the length is tested before Min, which throws on an empty array, and null
        // pieces are refused before Role is read. All is true of an empty array, so a level
        // without pieces fails too.
        return file switch
        {
            null => throw new LevelDataException(level, "file", "it holds nothing"),
            { Reward: < 0 } => throw new LevelDataException(level, "reward", "it cannot be negative"),
            _ when file.HintPrices.Length != HintCount || file.HintPrices.Min() < 0 =>
                throw new LevelDataException(level, "hintPrices", $"it takes {HintCount} prices, none negative"),
            _ when file.WinAt < 0 || file.WinAt >= file.BarFrom =>
                throw new LevelDataException(level, "winAt", "it must lie between 0 and barFrom"),
            _ when file.Pieces.Any(piece => piece is null) || file.Pieces.All(piece => piece.Role == PieceRole.Fixed) =>
                throw new LevelDataException(level, "pieces", "it takes pieces, and at least one loose one"),
            _ => file,
        };
    }
}
