using System.Globalization;
using Falvin.AR;
using Falvin.Game;
using Falvin.Shell;
using QNT.States;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

/// <summary>
/// Random play must never throw, nor lead anywhere that has no way home. FALVIN_MONKEY_MINUTES sets the game time for each
/// starting point, and FALVIN_MONKEY_SEED the first seed; every round has the next one, and can be repeated alone from it.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const double FrameRate = 15;

    /// <summary>The seconds of play in a round, which is one start of the game. The way home is looked for after each.</summary>
    private static readonly double[] Bouts = [40, 20];

    private static double Rounds => Setting("FALVIN_MONKEY_MINUTES", 1) * 60 / Bouts.Sum();

    private static string Whereabouts =>
        $"{StatesManager.instance?.currentState?.Owner.Name}/{ScriptedPlayer.Lesson}/{PopupManager.ActivePopup?.Owner.Name}";

    [Theory]
    [InlineData(null, BoardKind.Virtual)]
    [InlineData(null, BoardKind.Ble)]
    [InlineData("home", BoardKind.Virtual)]
    [InlineData("modes", BoardKind.Virtual)]
    [InlineData("transformation", BoardKind.Virtual)]
    [InlineData("level-tutorial", BoardKind.Virtual)]
    [InlineData("level-2", BoardKind.Virtual)]
    [InlineData("level-4", BoardKind.Virtual)]
    [InlineData("level-7", BoardKind.Ble)]
    [InlineData("level-20", BoardKind.Virtual)]
    [InlineData("duo-3", BoardKind.Virtual)]
    [InlineData("colouring", BoardKind.Virtual)]
    public void RandomPlayThrowsNothingAndEndsNowhereWithoutAWayHome(string? scene, BoardKind board)
    {
        int firstSeed = (int)Setting("FALVIN_MONKEY_SEED", 1);
        List<string> faults = [];
        for (int seed = firstSeed; seed < firstSeed + Rounds; seed++)
            TestEngine.WithWindow(engine => faults.AddRange(PlayARound(engine, new AppOptions { Scene = scene, Board = board }, seed)));
        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
    }

    private static double Setting(string name, double fallback) =>
        Environment.GetEnvironmentVariable(name) is { } text ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string PhotoOfAPage() => new PagePhoto(-6, 14, -10).Save(PagePhoto.ColouredPage(Design.All[0]));

    /// <summary>Gives the guest of a level the progress with which a child first comes to it, so that its lesson runs.</summary>
    private static void ArriveAt(TestEngine engine, string scene)
    {
        engine.StepUntil(() => StatesManager.instance?.inProgressTransition is not null, "the guest");
        (TutorialPhase phase, int won) = scene switch
        {
            "level-tutorial" => (TutorialPhase.FirstGameplay, 0),
            "level-2" => (TutorialPhase.RotablesGameplay, 2),
            "level-4" => (TutorialPhase.HintsGameplayBegin, 4),
            "level-7" => (TutorialPhase.PlatformGameplay, 7),
            _ => (TutorialPhase.Complete, Campaign.Levels - 1),
        };
        PersistentData.instance!.SetTutorialPhase((int)phase);
        PersistentData.instance.unlocked_sp_levels = won;
    }

    private IEnumerable<string> PlayARound(TestEngine engine, AppOptions options, int seed)
    {
        var monkey = new Monkey(engine, seed);
        engine.Clock.FramesPerSecond = FrameRate;
        (Browser.Launch, ShareSheet.Folder) = (_ => { }, DataFolder.PathOf("Pictures"));
        try
        {
            Startup.Run(options with { Camera = PhotoOfAPage() });
            if (options.Scene is { } scene)
                ArriveAt(engine, scene);
            foreach (double seconds in Bouts)
            {
                monkey.Play(seconds);
                output.WriteLine($"Seed {seed}: {monkey.DeedCount} deeds, ending in {Whereabouts}");
                new ScriptedPlayer(engine).GoHome();
            }

            engine.Click("menu.play");
            engine.StepUntil(() => Scenes.Find(GameStates.Home.Name) is null, "the game to begin again");

            // A lost board and the name of a connected one are warned of on purpose.
            return engine.Complaints.Distinct()
                .Where(complaint => !complaint.Contains("has been disconnected") && !complaint.EndsWith("PLANDECK NAME"))
                .Select(complaint => $"Seed {seed} logged: {complaint}");
        }
        catch (Exception error)
        {
            engine.TakeExceptions();
            return [$"Seed {seed}, in {Whereabouts}: {error}\nThe last deeds:\n{string.Join('\n', monkey.LastDeeds)}"];
        }
    }
}
