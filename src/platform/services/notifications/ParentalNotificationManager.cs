using System.Globalization;
using Falvin.Engine.UI;

namespace zel;

/// <summary>Shows parents' reactions to completed challenges, one at a time and in the menus only.</summary>
public sealed class ParentalNotificationManager : Component
{
    /// <summary>The panel, whose object is shown and hidden.</summary>
    public required Image notificationImage;

    public required Image emoteImage;
    public required Label titleText;
    public required Label descriptionText;

    /// <summary>The emoji, by the backend's index.</summary>
    public Sprite[] emoteSprites = [];

    /// <summary>Searched for among the children when not set.</summary>
    public Animator? notificationAnimator;

    public string openAnimation = "";
    public string closeAnimation = "";

    private readonly Queue<Notification> notificationsQueue = [];
    private readonly HashSet<Notification> skipped = [];
    private bool canShowNotification;
    private bool notificationInProgress;
    private bool showingNotification;
    private FrameTask? handleNotificationCO;
    private FrameTask? closing;
    private AchievementSystemCore? _achievementSystem;

    /// <summary>The first one that woke, while it lives.</summary>
    public static ParentalNotificationManager? I { get => field.IfAlive(); private set; }

    /// <summary>Switching this off leaves a notification that is already shown open.</summary>
    public bool CanShowNotification
    {
        get => canShowNotification;
        set
        {
            canShowNotification = value;
            if (value)
                ReceiveNotification();
        }
    }

    /// <summary>Names the registry in which the achievements' texts are looked up.</summary>
    public void Initialize(AchievementSystemCore? achievementSystemCore) => _achievementSystem = achievementSystemCore;

    /// <summary>Reloads the logged player's reactions, and starts showing them if that is allowed.</summary>
    public void ReceiveNotification()
    {
        notificationsQueue.Clear();
        if (Nuvik.instance?.get_all_challenges_reactions() is not { } reactions)
            return;

        foreach ((string token, string number, int emoji) in reactions.tokens.Zip(reactions.contents, reactions.emojis))
        {
            var notification = new Notification(emoji, number, token);
            if (CanBeShown(notification) && notificationsQueue.All(queued => queued.guid != token))
                notificationsQueue.Enqueue(notification);
        }

        if (handleNotificationCO is not { IsDone: false } && canShowNotification && !notificationInProgress)
            handleNotificationCO = StartTask(Serve());
    }

    /// <summary>Closes the notification that is shown.</summary>
    public void NextNotification()
    {
        // A second click during the closing would otherwise dismiss the next one unseen.
        if (closing is not { IsDone: false })
            closing = StartTask(Close());
    }

    protected override void OnWake()
    {
        I ??= this;
        notificationAnimator ??= Owner.GetInChildren<Animator>(includeInactive: true);
        notificationImage.Owner.Active = false;
    }

    private static int? NumberOf(Notification notification) =>
        int.TryParse(notification.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    private bool CanBeShown(Notification notification)
    {
        if (notification.imageIndex >= 0 && notification.imageIndex < emoteSprites.Length && NumberOf(notification) != null)
            return true;

        if (skipped.Add(notification))
            EngineLog.Info($"skipping the reaction with emoji {notification.imageIndex} to achievement '{notification.id}'");
        return false;
    }

    private IEnumerator Serve()
    {
        while (canShowNotification && Nuvik.UserLoggedIn && notificationsQueue.TryPeek(out Notification? notification))
        {
            Show(notification, Nuvik.instance!);
            notificationAnimator?.Play(openAnimation);
            while (showingNotification)
                yield return null;

            // A reload meanwhile has already dropped it.
            if (notificationsQueue.TryPeek(out Notification? head) && head == notification)
                notificationsQueue.Dequeue();
        }
    }

    private void Show(Notification notification, Nuvik backend)
    {
        emoteImage.Sprite = emoteSprites[notification.imageIndex];
        Achievement_Text_Data texts = _achievementSystem?.GetAchievementFromId(NumberOf(notification)!.Value) ?? default;
        titleText.Text = backend.translator?.translate(texts.name) ?? "";
        descriptionText.Text = backend.translator?.translate(texts.description) ?? "";

        notificationInProgress = true;
        backend.mark_challenge_reaction_notified(backend.logged_user_guid, notification.guid);
        showingNotification = true;
        notificationImage.Owner.Active = true;
    }

    private IEnumerator Close()
    {
        if (notificationAnimator != null)
        {
            notificationAnimator.Play(closeAnimation);
            yield return Wait.Seconds(notificationAnimator.CurrentLength);
        }

        notificationImage.Owner.Active = false;
        notificationInProgress = false;
        showingNotification = false;
    }
}
