/*
 * Builds its two lists from the registry's achievements, replacing all rows of a list on each
 * refill. OnWake fills both, hides the panel and subscribes; after that a user change refills both
 * lists, while refreshed challenges refill only the challenge list and recount the badge. Open
 * shows the achievements tab first and zeroes the unread counters that the badge adds up. The
 * registry must exist before OnWake runs.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.Game;

/// <summary>The panel that lists the achievements and the parents' challenges, and the badge that counts what is new in it.</summary>
public sealed class ChallengeGUI : Component
{
    public SceneObject challengePanel = null!;
    public SceneObject challengeContent = null!;
    public SceneObject achievementPanel = null!;
    public SceneObject achievementContent = null!;

    /// <summary>Its parent is the badge.</summary>
    public Label totalNotificationsText = null!;

    public Button challengeTabButton = null!;

    /// <summary>The button that opens this panel.</summary>
    public SceneObject challengeButton = null!;

    public Template achievementLineTemplate = null!;

    private static AchievementSystem Registry => AchievementSystem.instance!;

    private SceneObject Badge => totalNotificationsText.Owner.Parent!;

    public void Open()
    {
        Owner.Active = true;
        AchievementButton();
        // The badge is hidden directly because Open does not call UpdateNotifications. The
        // counters zeroed next keep it hidden at a later update, unless something new has been
        // counted by then.
        challengeButton.Active = Badge.Active = false;
        Registry.unread_achievements = Registry.unread_challenges = Registry.unread_challenges_completed = 0;
    }

    public void Close()
    {
        Owner.Active = false;
        challengeButton.Active = true;
    }

    public void ChallengeButton() => (challengePanel.Active, achievementPanel.Active) = (true, false);

    public void AchievementButton() => (challengePanel.Active, achievementPanel.Active) = (false, true);

    public void on_user_changed()
    {
        Fill(achievementContent, achievement => !achievement.isChallange);
        UpdateNotifications();
    }

    /// <summary>Brings the badge and the challenges' rows up to date.</summary>
    public void UpdateNotifications()
    {
        EngineLog.Info($"{Registry.unread_challenges} <<< AchievementSystem.instance.unread_challanges"
            + $"{Registry.unread_challenges_completed} <<< AchievementSystem.instance.unread_challanges_completed"
            + $"{Registry.unread_achievements} <<<< AchievementSystem.instance.unread_achievements");
        // Two unread achievements and one unread challenge give a badge of 3; a sum of 0 hides it.
        int total = Registry.unread_achievements + Registry.unread_challenges + Registry.unread_challenges_completed;
        Badge.Active = total > 0;
        totalNotificationsText.Text = $"{total}";

        // Also with nothing unread: a challenge may have been withdrawn.
        Fill(challengeContent, achievement => achievement.isChallange && !achievement.isRedeemed());
        // Must follow the refill, since it counts the new rows: with no active, unredeemed
        // challenge the tab cannot be pressed.
        challengeTabButton.Interactable = challengeContent.Children.Count > 0;
    }

    protected override void OnWake()
    {
        on_user_changed();
        Owner.Active = false;
        Registry.on_refreshed_challenges += UpdateNotifications;
        zel.Nuvik.instance?.on_user_changed += on_user_changed;
    }

    protected override void OnDestroy()
    {
        // The registry may be gone before this panel, so it is reached through the nullable
        // instance here.
        AchievementSystem.instance?.on_refreshed_challenges -= UpdateNotifications;
        zel.Nuvik.instance?.on_user_changed -= on_user_changed;
    }

    private void Fill(SceneObject list, Predicate<Achievement> belongs)
    {
        // Rows have to leave the list at once: the loop ends only when the count reaches 0, and
        // UpdateNotifications reads the count right after refilling.
        while (list.Children.Count > 0)
            list.Children[^1].DestroyNow();
        foreach (Achievement achievement in Registry.achievements.Where(achievement => achievement.isActive && belongs(achievement)))
            achievementLineTemplate.Spawn(list).Require<AchievementLineUI>().Initialize(achievement);
    }
}
