using System.Globalization;

namespace zel;

public delegate void AchievementCompleteHandler(Achievement achievement);

/// <summary>The registry of achievements and challenges. It turns the challenges that parents set into active ones.</summary>
public class AchievementSystemCore : Component
{
    /// <summary>Plain achievements and challenges alike.</summary>
    public List<Achievement> achievements = [];

    /// <summary>Challenges activated since the list was last looked at.</summary>
    public int unread_challenges;

    public int unread_challenges_completed;
    public int unread_achievements;

    public event AchievementCompleteHandler? AchievementComplete;

    /// <summary>Raised when the set of active challenges changed, and after every completion.</summary>
    public event Action? on_refreshed_challenges;

    /// <summary>The registry that woke last, while it lives.</summary>
    public static AchievementSystemCore? I { get => field.IfAlive(); private set; }

    public virtual int CompletedAchievements => achievements.Count(entry => !entry.isChallange && entry.isCompleted());

    public virtual int TotalAchievements => achievements.Count(entry => !entry.isChallange);

    public int CompletedChallenges => achievements.Count(entry => entry.isChallange && entry.isCompleted());

    public int TotalChallenges => achievements.Count(entry => entry.isChallange);

    public virtual Achievement_Text_Data GetAchievementFromId(int id) =>
        achievements.FindLast(entry => entry.uid == id) is { } found ? new Achievement_Text_Data(found.Name, found.Description) : default;

    /// <summary>Follows a new player. The progress store must have loaded that player first.</summary>
    public void OnUserSelected()
    {
        unread_achievements = 0;
        unread_challenges = 0;
        refresh_challenges();
    }

    /// <summary>Loads every entry from the progress store, and matches the challenges with those that the backend holds.</summary>
    public virtual void refresh_challenges()
    {
        achievements.ForEach(Load);
        string[][] fromServer = Nuvik.instance?.get_all_challenges() ?? [[], []];
        (string[] tokens, string[] numbers) = (fromServer[0], fromServer[1]);

        // Ended challenges go first, to make room for a new one that names the same achievement.
        bool changed = false;
        foreach (Achievement ended in ActiveChallenges().FindAll(challenge => !tokens.Contains(challenge.guid)))
        {
            if (ended.isCompleted() && !ended.isRedeemed())
                continue;
            EngineLog.Info($"Deactivate {ended.uid}");
            changed |= OnChallangeDeactivate(ended.uid);
        }

        foreach ((string token, string number) in tokens.Zip(numbers))
            changed |= ActivateIfNew(token, number);

        if (!changed)
            return;
        EngineLog.Info("challenges changed");
        on_refreshed_challenges?.Invoke();
    }

    /// <summary>
    /// Starts a challenge. Refused for a plain achievement, and while another token's reward is still to be won or collected.
    /// </summary>
    public bool OnChallangeActivate(int id, string guid)
    {
        if (ChallengeWith(id) is not { } challenge || (IsHeld(challenge) && challenge.guid != guid && !challenge.isRedeemed()))
            return false;

        challenge.Activate(guid);
        unread_challenges++;
        return true;
    }

    public bool OnChallangeDeactivate(int id)
    {
        Achievement? challenge = ChallengeWith(id);
        challenge?.Deactivate();
        return challenge != null;
    }

    public virtual void OnAchievementComplete(Achievement achievement)
    {
        if (achievement.isChallange)
        {
            unread_challenges_completed++;
            Nuvik.instance?.mark_challenge_completion(achievement.guid);
        }
        else
        {
            unread_achievements++;
        }

        AchievementComplete?.Invoke(achievement);
        on_refreshed_challenges?.Invoke();
    }

    protected override void OnWake() => I = this;

    private static bool IsHeld(Achievement challenge) => challenge.isActive && challenge.guid != "";

    private static void Load(Achievement entry)
    {
        if (entry.isChallange)
            entry.LoadIsActive();

        if (entry.isActive)
        {
            entry.SetupListeners();
        }
        else
        {
            // It may have been active for the player before, and must not count for this one.
            entry.DisposeListeners();
            entry.completed = entry.redeemed = false;
        }
    }

    private Achievement? ChallengeWith(int id) => achievements.Find(entry => entry.uid == id) is { isChallange: true } found ? found : null;

    private List<Achievement> ActiveChallenges() => achievements.FindAll(entry => entry.isChallange && entry.isActive);

    private bool ActivateIfNew(string token, string number)
    {
        if (ActiveChallenges().Exists(challenge => challenge.guid == token))
            return false;

        // A second token waits until the first has left the backend's list; the two would otherwise take turns for ever.
        bool isNumber = int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
        if (isNumber && ChallengeWith(id) is { } named && IsHeld(named))
            return false;

        EngineLog.Info("New Challenge " + number);
        if (isNumber && OnChallangeActivate(id, token))
            return true;

        EngineLog.Info("didn't found challenge");
        return false;
    }
}
