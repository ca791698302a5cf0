/*
 * Lets a ClumsyPlayer try the house, each solo level and each duo level, with an engine restart
 * after each scene. Open brings the child into the scene and Win plays it. A failure is noted and
 * not thrown, so one run reports all the lost levels before the final check fails.
 */
using Falvin.Game;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

public sealed class ClumsyPlayerTests(ITestOutputHelper output)
{
    private const string House = "level-tutorial";

    private static IEnumerable<string> Scenes =>
    [
        House,
        .. Enumerable.Range(0, Campaign.Levels).Select(number => $"level-{number}"),
        .. Enumerable.Range(0, Campaign.MultiplayerLevels).Select(number => $"duo-{number}"),
    ];

    [Fact]
    public void AChildWhoPutsThePiecesRoughlyAndThenFollowsTheBarWinsEveryLevel() => TestEngine.WithWindow(engine =>
    {
        List<string> lost = [];
        // Each scene's seed is its place in the list, so a run can be repeated; a scene inserted
        // early shifts the seeds of those after it.
        int seed = 0;
        foreach (string scene in Scenes)
        {
            var child = new ClumsyPlayer(engine, seed++);
            // Starts as the scene's name, so a failure inside Open still has something to report.
            string level = scene;
            try
            {
                level = Open(child, scene);
                child.Win();
                // Only levels of room 0 must be won without the wheel.
                Assert.False(GameState.I!.RoomIndex == 0 && child.Hand.DepthNotches > 0, $"\"{level}\" needed the wheel.");
                output.WriteLine($"{level,-12} won in {child.Moves,2} moves");
            }
            catch (Exception failure)
            {
                lost.Add(level);
                output.WriteLine($"{level,-12} lost after {child.Moves,2} moves: {failure.Message.Split('\n')[0]}");
            }

            engine.Restart();
        }

        output.WriteLine($"{Scenes.Count() - lost.Count} of {Scenes.Count()} levels won, in at most {ClumsyPlayer.MostMoves} moves each.");
        Assert.Empty(lost);
    });

    private static string Open(ClumsyPlayer child, string scene)
    {
        if (scene != House)
        {
            child.Hand.OpenLevel(scene);
            return GameState.I!.level_data!.ToString();
        }

        // The first lesson leads the child to the piece and shows it where to carry it; the child lets go roughly there.
        Startup.Run(new AppOptions { Scene = scene });
        child.Hand.FollowLessons(until: "drop");
        child.LetGoRoughly((Grabbable)GrabTool.I!.current_target!);
        return GameState.I!.level_data!.ToString();
    }
}
