/*
 * Parses one small level, Gate, and checks both the scene computed from it and the errors for
 * broken variants. The broken variants are made by replacing a piece of Gate's text, so a change
 * to Gate must keep those pieces intact.
 */
namespace Falvin.Game.Tests;

public class LevelFileTests
{
    private const string Gate = """
        {
          "reward": 10, "hintPrices": [5, 10, 15], "winAt": 2, "barFrom": 40, "platformTurn": 90,
          "pieces": [
            { "name": "arch", "role": "turn", "color": "#112233", "pivot": [100, 50], "turn": 30, "shape": "box 20 30 80 50" },
            { "name": "post", "role": "grab", "color": "#445566", "depth": -7, "start": [0, 50], "shape": "box 20 40 40 90" },
            { "name": "twin", "role": "grab", "like": "post", "offset": [40, 0], "start": [90, 50] }
          ]
        }
        """;

    [Fact]
    public void PiecesArePlacedSoThatTheSolutionCastsTheDrawing()
    {
        var level = LevelData.Parse("gate", Gate);

        Assert.Equal(["gate/post"], level.grabbable_objects.template_names);
        // Both grabbed pieces use template 0, since "twin" borrows the shape of "post" and adds
        // none of its own.
        Assert.Equal([0, 0], level.grabbable_objects.instances);
        Assert.Equal(4, level.minimumActions);

        // A quarter of the way to the light, a piece is a quarter smaller and a quarter nearer to the light's axis.
        Assert.Equal(new Vector3(0.75f), level.grabbable_objects.scales[0]);
        // The post's box has its centre at (30, 65). At 0.14 per drawing unit, measured from x 50,
        // that is x -2.8, and the quarter shrink makes it -2.1.
        AssertNear(new Vector3(-2.1f, 6.175f, -7), level.solution_grabbable_positions[0]);

        var platform = Rotations.Euler(0, level.solution_platform_rotation, 0);
        // Positions are stored relative to the platform, so its solution turn is applied first.
        // The pivot at x 100 then lands at (100 - 50) * 0.14 = 7.
        AssertNear(new Vector3(7, 9, 0), platform.Rotate(level.rotable_objects.positions[0]));
        // In the solution the platform's turn and the piece's own must cancel out.
        Assert.Equal(0, Rotations.Angle(Quaternion.Identity, platform * level.solution_rotable_rotations[0]), 0.01);

        static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 0.01);
    }

    /// <summary>
    /// Errors in a piece's fields or role are located by index, later ones by the piece's name. A
    /// winAt of 50 fails because it exceeds the barFrom of 40.
    /// </summary>
    [Theory]
    [InlineData("\"reward\": 10", "\"reward\": \"ten\"", "reward")]
    [InlineData("\"winAt\": 2", "\"winAt\": 50", "winAt")]
    [InlineData("[5, 10, 15]", "[5]", "hintPrices")]
    [InlineData("\"depth\"", "\"dpeth\"", "pieces[1].dpeth")]
    [InlineData("\"role\": \"turn\"", "\"role\": \"spin\"", "pieces[0].role")]
    [InlineData("box 20 30 80 50", "M20 30 L80", "arch.shape")]
    [InlineData("box 20 30 80 50", "blob 1 2", "arch.shape")]
    [InlineData("#445566", "blue", "post.color")]
    [InlineData("\"start\": [0, 50],", "", "post.start")]
    [InlineData("\"like\": \"post\"", "\"like\": \"pole\"", "twin.like")]
    public void ABrokenFileIsReportedWithItsLevelAndField(string sound, string broken, string field)
    {
        var error = Assert.Throws<LevelDataException>(() => LevelData.Parse("gate", Gate.Replace(sound, broken)));

        Assert.StartsWith($"Level \"gate\", {field}:", error.Message);
    }
}
