/*
 * Plays the whole campaign in one engine by way of CampaignRun: the house, each solo level, the
 * outro, then each duo level. It then compares the memory readings gathered on the way, and
 * restarts the game to check that the progress was saved and reloaded.
 */
using Falvin.Game;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

public sealed class CampaignTests(ITestOutputHelper output)
{
    private const double AllowedGrowth = 1.15;

    [Fact]
    public void ANewPlayerWinsEveryLevelFromTheFirstLaunchToTheLastDuo() => TestEngine.WithWindow(engine =>
    {
        var run = new CampaignRun(engine, output);
        run.BeginAndWinTheHouse();
        for (int level = 0; level < Campaign.Levels; level++)
            run.WinAlone(level);
        run.WatchTheOutro();
        for (int level = 0; level < Campaign.MultiplayerLevels; level++)
            run.WinTogether(level);

        // The system's allocator keeps or returns tens of megabytes from one level to the next, whereas a leak never comes back.
        List<MemoryUse> early = run.Memory[2..5], late = run.Memory[^3..];
        // The lowest of the last three readings is set against the highest of readings 2 to 4, so
        // one spike cannot decide the result; an early peak of 400 MB allows 460.
        Assert.InRange(late.Min(use => use.Resident), 0, early.Max(use => use.Resident) * AllowedGrowth);
        Assert.InRange(late[^1].Managed, 0, early[0].Managed * AllowedGrowth);

        engine.Restart();
        Startup.Run(new AppOptions());
        engine.LogIn(CampaignRun.PlayerName);
        PersistentData saved = PersistentData.instance!;
        Assert.Equal(
            (Campaign.Levels, Campaign.MultiplayerLevels, TutorialPhase.Complete),
            (saved.unlocked_sp_levels, saved.unlocked_mp_levels, saved.Phase));
        Assert.Empty(engine.Complaints);
    });
}
