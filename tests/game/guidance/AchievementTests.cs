/*
 * Checks when achievements complete and how their progress is stored. The constructor spawns the
 * session, the persistent data and the achievement system on one object; Offer installs a set of
 * achievements, and the tests report level events to the system, directly or through Win, before
 * asking the achievements for their state.
 */
using zel;

namespace Falvin.Game.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly AchievementSystem play = new();

    public AchievementTests()
    {
        new SceneObject().With<GameSession>().With<PersistentData>().With(play).Spawn();
        // Set after the spawn, because GameSession.I is reached only once the session exists in
        // the scene.
        GameSession.I.currentLevelData = new LevelData { minimumActions = 2 };
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, 2, 3, true, true)]
    [InlineData(0, 3, 4, false, false)]
    [InlineData(-1, 1, 1, false, false)]
    public void LimitsAreInclusiveAndCountOnlyTheirSortOfLevel(int room, int placements, int seconds, bool steady, bool quick)
    {
        Achievement[] pair = [new AchievementAction { checkMinimumActions = true }, new AchievementTime { secondLimit = 3 }];
        Offer(pair);

        play.OnLevelStart(room, 0);
        play.StartTimeTracking();
        for (int i = 0; i < placements; i++)
            play.OnPlayerAction();
        // Half a second less than the case says keeps clear of the limit: 3 gives 2.5 s, within 3,
        // and 4 gives 3.5 s, beyond it. The third case is well within both limits but fails for
        // its room, -1.
        engine.StepSeconds(seconds - 0.5);
        play.StopTimeTracking();
        // Time after the stop must not count: 2.5 + 5 would break the limit of 3.
        engine.StepSeconds(5);
        play.OnLevelComplete(room, 0);

        Assert.Equal([steady, quick], pair.Select(achievement => achievement.isCompleted()));
    }

    [Fact]
    public void DifferentLevelsWithoutHintsCountOnceAndCompletionsFeedTheCollector()
    {
        var clever = new AchievementNoHint { NumberToComplete = 3, WithoutHints = true };
        var collector = new AchievementComplete { numberToComplete = 2 };
        Offer(clever, new AchievementProgression { EnvIndex = 2, LevelIndex = 6 }, collector);

        Win(0, -1);
        Win(0, 1);
        Win(0, 1);
        Win(1, 1, hint: true);
        play.refresh_challenges();
        // Levels -1 and 1 of room 0 count, the repeat does not, and the level won with a hint does
        // not either: 2 out of 3.
        Assert.Equal(2 / 3f, clever.GetProgress());
        // Level 1 is bit 1 and level -1 is bit 31, since a shift of an int uses only the low five
        // bits of its count.
        Assert.Equal(1 << 31 | 1 << 1, PersistentData.instance!.GetInt("ach_0_completed_levels"));

        // This win is the third level without a hint and also the level that the progression asks
        // for. Those two completions satisfy the collector in the same call, which makes three
        // unread.
        Win(2, 6);
        Assert.True(collector.isCompleted());
        Assert.Equal(3, play.unread_achievements);
    }

    private void Offer(params Achievement[] achievements)
    {
        for (int uid = 0; uid < achievements.Length; uid++)
            achievements[uid].uid = uid;
        play.achievements = [.. achievements];
        play.refresh_challenges();
    }

    private void Win(int room, int level, bool hint = false)
    {
        play.OnLevelStart(room, level);
        // The hint has to fall between start and completion to be counted against this level.
        if (hint)
            play.OnHint(1);
        play.OnLevelComplete(room, level);
    }
}
