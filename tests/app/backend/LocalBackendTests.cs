/*
 * Runs the game against the local backend and takes the parent's part through HTTP requests to the
 * same server. One test follows a player from consent through permission, a challenge, its reward
 * and the parent's reaction, with restarts between to show what persists. The others measure the
 * time to the profile list when nothing is new, and check that unusable settings leave the game
 * offline with one error. Start has to be called again after each engine restart, and AsParent
 * needs a running backend, since it takes the address from there.
 */
using System.Net.Http;
using System.Text.Json.Nodes;
using Falvin.Game;
using static Falvin.App.Tests.ShellSteps;
using static Falvin.Shell.Popup.Type;

namespace Falvin.App.Tests;

/// <summary>The whole game, with the virtual board, against the backend that "--backend local" starts.</summary>
public sealed class LocalBackendTests
{
    [Fact]
    public void ProgressIsUploadedOnceAllowedAndAChallengePaysOnceAndEarnsAReaction() => TestEngine.WithWindow(engine =>
    {
        Start(engine);
        engine.AwaitBackground(() => engine.CanClick("consent.agree"), "the question");
        engine.Click("consent.agree");
        engine.Register("Ada");
        PersistentData.instance!.unlocked_sp_levels = 4;
        PersistentData.instance.SetTutorialPhase((int)TutorialPhase.Complete);
        PersistentData.instance.Save();
        // The save above must stay on the device until the parent gives permission, which the next
        // request does. The same query finds the save's date once the game has restarted.
        Assert.DoesNotContain("Ada", AsParent(HttpMethod.Get, "families"));
        AsParent(HttpMethod.Put, $"families/{Backend.family_id}/permission");

        engine.Restart();
        Start(engine);
        engine.LogIn("Ada");
        Assert.Equal(4, PersistentData.instance!.unlocked_sp_levels);
        Assert.Contains(Backend.get_current_save_date()!, AsParent(HttpMethod.Get, "families"));

        var player = new ScriptedPlayer(engine);
        engine.Click("menu.play");
        string challenge = SetChallenge(103);
        // Set only to be withdrawn while the challenge list is open, which shows that the list
        // follows the server without being reopened.
        string withdrawn = SetChallenge(101);
        engine.AwaitBackground(() => AchievementSystem.instance!.unread_challenges == 2, "the challenges");
        engine.Click("Trophies");
        engine.Click("challenges.tab");
        Look("challenges");
        AsParent(HttpMethod.Delete, $"challenges/{withdrawn}");
        engine.AwaitBackground(() => !engine.ShownTexts().Contains("Three shadows"), "the withdrawn challenge to go");
        engine.Click("TrophyPanel/cross");

        engine.Click("Room0");
        engine.Click("Level0");
        player.Transform();
        player.WaitForPieces();
        player.Solve();
        player.WaitForVictoryPanel();
        engine.Click("victory.levels");
        engine.StepUntil(() => engine.CanClick("Trophies"), "the menus");
        Look("badge");
        engine.Click("Trophies");
        Look("trophies");
        engine.Click("challenges.tab");
        Look("reward");
        // Read after the win and before redeeming, so that only the reward of 20 separates the two
        // amounts.
        int paid = PersistentData.instance.magic_powder + 20;
        engine.Click("Redeem");
        Look("paid");
        Assert.Equal(paid, PersistentData.instance.magic_powder);
        // Waits until the redeemed challenge is gone before restarting. The same amount is checked
        // again at the end, so a second payment after the restart would show.
        engine.AwaitBackground(() => Backend.get_all_challenges()[0].Length == 0, "the server to hear of it");

        engine.Restart();
        Start(engine);
        engine.LogIn("Ada");
        engine.Click("menu.play");
        AsParent(HttpMethod.Put, $"challenges/{challenge}/reaction/2");
        engine.AwaitBackground(() => engine.CanClick("reaction.thanks"), "the reaction");
        Assert.Contains("Think first", engine.ShownTexts());
        Look("reaction");
        engine.Click("reaction.thanks");
        engine.Click("Trophies");
        engine.StepSeconds(11);
        // Once thanked for, the reaction must not return while time passes, and with no challenge
        // left the panel offers no challenges tab.
        Assert.False(engine.CanClick("reaction.thanks") || engine.CanClick("challenges.tab"));
        Assert.Equal(paid, PersistentData.instance!.magic_powder);

        Assert.Empty(engine.Errors);
        Assert.DoesNotContain(engine.LogLines, line => line.Contains(Backend.get_board_signature()));

        void Look(string name)
        {
            // Gives the screen a second to settle before the picture and the layout check.
            engine.StepSeconds(1);
            engine.Screenshot($"achievements/{name}");
            Assert.Empty(engine.LayoutProblemsEverywhere());
        }
    });

    [Theory]
    [InlineData(4)]
    [InlineData(100)]
    public void AFamilyWithNothingNewReachesItsProfilesWithinThreeSecondsOfTheBoardConnecting(int players)
    {
        using var engine = TestEngine.Headless();
        var family = new BusyFamily(engine, DataFolder.Root);
        for (int child = 0; child < players; child++)
            BusyFamily.AddPlayer($"Child{child}");
        Array.ForEach([.. Backend.users.Select(player => player.name)], BusyFamily.Play);
        // Everything is uploaded here, so the second start has nothing new to send.
        Assert.True(family.Synchronise());

        engine.Restart();
        // The first synchronisation uploads save games and logs it, so only lines after this point
        // may be searched for uploads.
        int earlierLines = engine.LogLines.Count();
        // BusyFamily set 4 frames per second. At 60, a request that costs one frame takes a
        // sixtieth of a second of game time instead of a quarter.
        engine.Clock.FramesPerSecond = 60;
        // The seconds are the game's own: each request costs a frame, however long a busy machine takes to answer it.
        engine.AwaitsWorkElsewhere = true;
        Start(engine);
        engine.AwaitPopup(CONNECT_SUCCESS);
        double connected = engine.Clock.Now;
        engine.AwaitPopup(PROFILE_SELECT);

        Assert.InRange(engine.Clock.Now - connected, 2, 3);
        Assert.Equal(players, Backend.users.Count);
        Assert.DoesNotContain(engine.LogLines.Skip(earlierLines), line => line.StartsWith("rest_upload_save_game"));
    }

    [Theory]
    [InlineData("""{"backend":"https://backend.example"}""")]
    [InlineData("""{"backend":"http://b.example","permission_service":"https://p.example","app_id":"a","client_id":"c","api_key":"k"}""")]
    [InlineData("""{"backend":""")]
    [MemberData(nameof(NoFileToRead))]
    public void IncompleteUnsafeOrDamagedSettingsAreReportedAndTheGameStaysOffline(string settings)
    {
        using var engine = TestEngine.Headless();
        string path = DataFolder.PathOf("backend.json");
        File.WriteAllText(path, settings);
        // When the settings text is the name of a damage, that damage replaces the file just
        // written. For real settings nothing matches, the default tuple has a null Damage, and the
        // file stays as it is. The file has to be written first because the damage that sets a
        // length opens an existing file.
        FileDamages.NoFileToRead().FirstOrDefault(damage => damage.How == settings).Damage?.Invoke(path);
        Startup.Run(new AppOptions { Scene = "home" });
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn, "the guest");

        Assert.True(Backend.force_offline);
        // The same error may be reported more than once, but there may not be two different ones.
        Assert.Single(engine.Errors.Distinct());
    }

    /// <summary>The names of what is no settings file, made in place of one that holds the name.</summary>
    public static TheoryData<string> NoFileToRead => [.. FileDamages.NoFileToRead().Select(damage => damage.How)];

    private static void Start(TestEngine engine)
    {
        File.WriteAllText(DataFolder.PathOf("backend.json"), """{"local_port":"0"}""");
        Startup.Run(new AppOptions { Backend = "local" });
    }

    /// <summary>
    /// Sets a challenge for the player who is logged in, so one must be. The token returned
    /// identifies it in the later requests that withdraw it or react to it.
    /// </summary>
    private static string SetChallenge(int uid) =>
        (string)JsonNode.Parse(AsParent(HttpMethod.Post, $"players/{Backend.logged_user_guid}/challenges/{uid}"))!["token"]!;

    /// <summary>
    /// Blocks until the server answers and returns the body. A status other than success throws, so
    /// a refused request fails the test at the call.
    /// </summary>
    internal static string AsParent(HttpMethod method, string route)
    {
        // Bypasses any proxy configured on the machine, so the request goes straight to the
        // backend's address.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, $"http://{Backend.rest_server_address}/parent/{route}");
        using HttpResponseMessage response = client.Send(request).EnsureSuccessStatusCode();
        return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
    }
}
