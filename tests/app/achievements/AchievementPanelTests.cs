/*
 * Plays through the headless engine and reads back the percentages that the achievement panel's
 * rows show. The test changes the game's state directly instead of playing levels, then refreshes
 * the panel by hand; Percentages collects one text for each row, in list order.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

public sealed class AchievementPanelTests
{
    [Fact]
    public void ThreeOfTenIsThirtyPercentAndANewChallengeStartsFromNothing()
    {
        using var engine = TestEngine.Headless();
        Startup.Run(new AppOptions { Scene = "rooms" });
        engine.StepUntil(() => engine.CanClick("Trophies"), "the menus");
        AchievementSystem play = AchievementSystem.instance!;
        for (int level = 0; level < 3; level++)
            play.OnLevelComplete(0, level);
        (PersistentData.instance!.unlocked_sp_levels, PersistentData.instance.unlocked_mp_levels) = (Campaign.Levels, 4);
        // Activated after the three levels were completed, so a challenge that counted earlier
        // wins would show more than 0%.
        foreach (zel.Achievement challenge in play.achievements.Where(entry => entry.isChallange))
            challenge.Activate($"token{challenge.uid}");

        ChallengeGUI gui = Scenes.Find<ChallengeGUI>(includeInactive: true)!;
        gui.on_user_changed();
        Assert.Contains("30%", Percentages(gui.achievementContent));
        Assert.Equal(["0%", "0%", "0%", "0%", "0%"], Percentages(gui.challengeContent));
    }

    private static IEnumerable<string> Percentages(SceneObject list) =>
        list.Children.Select(row => row.Require<AchievementLineUI>().progressText.Text);
}
