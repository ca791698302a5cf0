/*
 * Follows challenges from a parent's request on the test server, through the game's background
 * poller, to the achievement registry and the reaction panel. Household supplies server and game,
 * while Goal and Entries are a minimal achievement and an in-memory store. Since polling runs in
 * the background, tests wait with Await, which steps the engine until a condition holds, and
 * measure poll intervals with SecondsToNext. The constructor must spawn the registry before it
 * selects the user.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.Platform.Tests.Services;

public sealed class ChallengeTests : IDisposable
{
    private readonly Household home = new();
    private readonly Entries store = new();
    private readonly AchievementSystemCore registry = new();
    private readonly Goal plain;
    private readonly Goal challenge;
    private readonly string ada;

    public ChallengeTests()
    {
        ada = home.StartWithPlayer();
        plain = new Goal(store) { uid = 1 };
        challenge = new Goal(store) { uid = 2, isChallange = true, Name = "name", Description = "description" };
        registry.achievements = [plain, challenge];
        home.Game.translator = new ITranslator();
        new SceneObject().With(registry).Spawn();
        registry.OnUserSelected();
    }

    public void Dispose() => home.Dispose();

    [Fact]
    public void AChallengeGoesToTheChildAndTheReactionToItsCompletionIsShownOnce()
    {
        ParentalNotificationManager panel = ShowReactions();
        string token = Set(2);
        Await(() => challenge.isActive);
        Assert.Equal((token, 1), (store.GetString("ach_2_guid"), registry.unread_challenges));

        Complete(challenge);
        // The token leaves the list of open challenges once its completion has been dealt with.
        Await(() => home.Game.get_all_challenges()[0].Length == 0);
        // There are only two sprites, so reaction 99 has no picture and must be skipped without
        // disturbing the challenge.
        home.Parent("PUT", $"/parent/challenges/{token}/reaction/99");
        Await(() => home.Engine.LogLines.Any(line => line.StartsWith("skipping the reaction", StringComparison.Ordinal)));
        Assert.True(challenge.isActive);

        home.Parent("PUT", $"/parent/challenges/{token}/reaction/1");
        Await(() => panel.notificationImage.Owner.Active);
        // Reactions index the sprites from zero, so 1 is "heart".
        Assert.Equal(("heart", "name"), (panel.emoteImage.Sprite!.Name, panel.titleText.Text));
        Await(() => (bool)home.OnServer("Ada")["challenges"]![0]!["emojiShown"]!);
        panel.NextNotification();

        // A completed challenge stays active until it is redeemed.
        challenge.SetRedeemed();
        Await(() => !challenge.isActive);
        Assert.False(panel.notificationImage.Owner.Active);
    }

    [Fact]
    public void AChallengeResetsNeitherAPlainAchievementNorAnUnredeemedChallenge()
    {
        Complete(plain);
        string first = Set(2);
        Await(() => challenge.isActive);
        Complete(challenge);

        // Aimed at the plain achievement, which is already complete and must not be reset by it.
        Set(1);
        string second = Set(2);
        // Waits until the poller has swapped the finished token for the two new ones.
        Await(() => home.Game.get_all_challenges()[0] is [_, _] tokens && !tokens.Contains(first));
        registry.refresh_challenges();
        // The second challenge for the same achievement has to wait, as the first is completed but
        // not redeemed.
        Assert.Equal((true, true, first), (plain.completed, challenge.completed, challenge.guid));

        challenge.SetRedeemed();
        registry.refresh_challenges();
        Assert.Equal((true, false, second), (challenge.isActive, challenge.completed, challenge.guid));

        home.Parent("DELETE", $"/parent/challenges/{second}");
        Await(() => !challenge.isActive);
    }

    [Fact]
    public void OnlyTheThreeOldestFilesCountAndAMalformedOneIsSkipped()
    {
        // Keeps the poller at rest, so that it cannot touch the files written here.
        zel.Nuvik.is_in_play = true;
        foreach ((int age, string token, string text) in new[] { (4, "d", "two"), (3, "c", "2"), (2, "b", "2"), (1, "a", "1") })
        {
            AtomicFile.Write(home.Game.get_challenge_path(ada, token), text);
            // Set after writing, because the write itself would stamp the file with the current
            // time.
            File.SetLastWriteTimeUtc(home.Game.get_challenge_path(ada, token), DateTime.UtcNow.AddMinutes(-age));
        }

        Assert.Equal(["d", "c", "b"], home.Game.get_all_challenges()[0]);
        registry.refresh_challenges();
        registry.refresh_challenges();
        // Of the three oldest, "d" is malformed, so "c" is the first usable one. Refreshing twice
        // must not count it as unread twice.
        Assert.Equal(("c", 1), (challenge.guid, registry.unread_challenges));
    }

    [Fact]
    public void LoggingInAgainLeavesOnePollerWhichRestsDuringPlay()
    {
        zel.Nuvik.server_reachable = false;
        for (int i = 0; i < 3; i++)
            home.Game.load_user(ada);

        // Logging in also sets up listeners, so the count starts afresh here.
        plain.Loads = 0;
        home.Engine.StepSeconds(10);
        // One poller with a five-second rhythm loads twice in ten seconds, where three would load
        // about six times.
        Assert.Equal(2, plain.Loads);

        zel.Nuvik.is_in_play = true;
        home.Engine.StepSeconds(20);
        Assert.Equal(2, plain.Loads);
    }

    [Fact]
    public void APollThatKeepsFailingWaitsTwiceAsLongEachTimeAndASuccessfulOneRestoresTheRhythm()
    {
        const string poll = "GET /games/gamechallenge/player/";
        // Coarse frames of a quarter second keep the long waits cheap to step through.
        home.Engine.Clock.FramesPerSecond = 4;
        home.Answer(poll, """{"statusCode":500}""", status: 500);
        double[] failing = [.. Enumerable.Range(0, 7).Select(_ => SecondsToNext(poll))];
        home.Network = null;
        // The first of these still sits out the longest wait, 161 s, and only the second shows the
        // normal rhythm, 5 s plus 1.
        double[] recovered = [SecondsToNext(poll), SecondsToNext(poll)];

        // The first wait began before the clock was looked at, and the last failure is answered only once the longest has passed.
        // Each poll also takes a second of its own, the same on any machine, as the clock waits for its requests.
        double[] waits = [.. failing[1..], .. recovered];
        Assert.Equal([11, 21, 41, 81, 161, 161, 161, 6], waits);
    }

    /// <summary>The poll's other requests, a reactions list or a completion sent first, fail while the challenges list does not.</summary>
    [Theory]
    [InlineData("GET /games/gamechallenge/reaction/notnotified/")]
    [InlineData("PUT /games/gamechallenge/complete/")]
    public void APollWithAnyRequestThatKeepsFailingWaitsLonger(string failing)
    {
        const string poll = "GET /games/gamechallenge/player/";
        // Gives the poll a completion to send, without which the second case would have no request
        // to fail.
        home.Game.create_challenge_completion_json(Set(2), "2");
        home.Engine.Clock.FramesPerSecond = 4;
        home.Answer(failing, """{"statusCode":500}""", status: 500);
        SecondsToNext(failing);

        // Waits of 10, 20, 40, 80 and 160 seconds, where a steady rhythm would poll sixty times.
        int polls = 0;
        // The body counts before it waits. With intervals of 11, 21, 41, 81 and 161 s the sum
        // first passes 310 at 315, after five polls. The range leaves room for a challenges
        // request that still belongs to the first failed poll.
        for (double spent = 0; spent < 310; spent += SecondsToNext(poll))
            polls++;
        Assert.InRange(polls, 4, 6);

        home.Network = null;
        // Uses up the wait that was already running, so that the next line measures a fresh one.
        SecondsToNext(poll);
        Assert.InRange(SecondsToNext(poll), 5, 8);
    }

    [Fact]
    public void AChallengeOfThePreviousPlayerStopsListening()
    {
        registry.OnChallangeActivate(2, "token");
        Complete(challenge);

        // An empty store stands for a player who has no challenge and has completed nothing.
        store.Clear();
        registry.OnUserSelected();
        Assert.Equal((false, true, 0), (challenge.IsListening, plain.IsListening, registry.CompletedChallenges));
    }

    private string Set(int achievement) => (string)home.Parent("POST", $"/parent/players/{ada}/challenges/{achievement}")["token"]!;

    private void Await(Func<bool> condition) => home.Engine.AwaitBackground(condition, "the poller");

    /// <summary>The time on the stepped clock until the server meets the next request that begins like this.</summary>
    private double SecondsToNext(string request)
    {
        // Counted before waiting, so that requests already received do not end the wait.
        int seen = home.Requests.Count(known => known.StartsWith(request, StringComparison.Ordinal));
        double start = home.Engine.Clock.Now;
        Await(() => home.Requests.Count(known => known.StartsWith(request, StringComparison.Ordinal)) > seen);
        return home.Engine.Clock.Now - start;
    }

    private void Complete(Goal goal)
    {
        // Sets the flag and stores it in one go, before the registry is told.
        goal.SaveBool("completed", goal.completed = true);
        registry.OnAchievementComplete(goal);
    }

    private ParentalNotificationManager ShowReactions()
    {
        // Only the notification image gets a scene object of its own, because the tests read
        // whether its owner is active.
        var panel = new ParentalNotificationManager
        {
            notificationImage = new SceneObject().Attach<Image>(),
            emoteImage = new Image(),
            titleText = new Label(),
            descriptionText = new Label(),
            emoteSprites = [new Sprite("smile"), new Sprite("heart")],
        };
        new SceneObject().With(panel).Spawn();
        panel.Initialize(registry);
        panel.CanShowNotification = true;
        return panel;
    }

    private sealed class Goal(ISaveData store) : Achievement
    {
        public int Loads { get; set; }

        public bool IsListening { get; private set; }

        public override ISaveData SaveData => store;

        public override float GetProgress() => completed ? 1 : 0;

        public override void DisposeListeners() => IsListening = false;

        public override void Reset()
        {
        }

        public override void SetupListeners()
        {
            base.SetupListeners();
            IsListening = true;
            // A refresh sets up the listeners again, which lets the tests use this as a count of
            // polls.
            Loads++;
        }
    }

    private sealed class Entries : Dictionary<string, object>, ISaveData
    {
        public bool HasKey(string key) => ContainsKey(key);

        public void SetInt(string key, int v) => this[key] = v;

        /// <summary>
        /// A missing key throws, and so does a value stored as another type, so a test fails rather
        /// than reading a default.
        /// </summary>
        public int GetInt(string key) => (int)this[key];

        public void SetString(string keys, string v) => this[keys] = v;

        public string GetString(string key) => (string)this[key];

        public void Save()
        {
        }
    }
}
