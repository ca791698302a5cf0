using Falvin.Game;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class LessonTests
{
    private static PersistentData Progress => PersistentData.instance!;

    [Fact]
    public void TheHouseAndTheMenusLeadANewPlayerIntoTheFirstLevel() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "level-tutorial" });
        Assert.Equal("move shadow grab carry drop", Follow(engine, player));
        Assert.Equal(TutorialPhase.FirstMenu, Progress.Phase);

        player.WaitForVictoryPanel();
        engine.Click("victory.onward");
        Assert.Equal("choose_room choose_level", Follow(engine, player));
        Assert.Equal(TutorialPhase.RotablesGameplay, Progress.Phase);
    });

    private static string Follow(TestEngine engine, ScriptedPlayer player)
    {
        List<string> steps = [];
        player.FollowLessons(step =>
        {
            steps.Add(step);
            engine.Screenshot($"tutorials/{step}");
            Assert.Equal("", string.Join('\n', engine.LayoutProblemsEverywhere().Where(problem => problem.Contains("Tutorials/"))));
        });
        return string.Join(' ', steps);
    }
}
