using System.Net.Http;
using Falvin.Game;
using zel;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

/// <summary>The whole game, with the virtual board, against the backend that "--backend local" starts.</summary>
public sealed class LocalBackendTests
{
    [Fact]
    public void AChildsProgressIsUploadedOnceAllowedAndAParentsReactionIsShown() => TestEngine.WithWindow(engine =>
    {
        Start(engine);
        engine.AwaitBackground(() => engine.CanClick("consent.agree"), "the question");
        engine.Click("consent.agree");
        engine.Register("Ada");
        PersistentData.instance!.unlocked_sp_levels = 4;
        PersistentData.instance.SetTutorialPhase((int)TutorialPhase.Complete);
        PersistentData.instance.Save();
        Assert.DoesNotContain("Ada", AsParent(HttpMethod.Get, "families"));
        AsParent(HttpMethod.Put, $"families/{Backend.family_id}/permission");

        engine.Restart();
        Start(engine);
        engine.LogIn("Ada");
        Assert.Equal(4, PersistentData.instance!.unlocked_sp_levels);
        Assert.Contains(Backend.get_current_save_date()!, AsParent(HttpMethod.Get, "families"));

        int achievement = AchievementSystemCore.I?.achievements.Find(entry => entry.isChallange)?.uid ?? 0;
        AsParent(HttpMethod.Post, $"players/{Backend.logged_user_guid}/challenges/{achievement}");
        engine.Click("menu.play");
        engine.AwaitBackground(() => Backend.get_all_challenges()[0].Length > 0, "the challenge");
        string challenge = Backend.get_all_challenges()[0][0];
        Backend.complete_challenge(achievement);
        engine.AwaitBackground(() => Backend.get_all_challenges()[0].Length == 0, "its completion");

        AsParent(HttpMethod.Put, $"challenges/{challenge}/reaction/2");
        engine.AwaitBackground(() => engine.CanClick("reaction.thanks"), "the reaction");
        engine.StepSeconds(0.5);
        engine.Screenshot("backend/reaction");
        Assert.DoesNotContain(engine.LayoutProblemsEverywhere(), problem => problem.Contains("Reaction"));
        engine.Click("reaction.thanks");
        engine.StepSeconds(11);
        Assert.False(engine.CanClick("reaction.thanks"));

        Assert.Empty(engine.Errors);
        Assert.DoesNotContain(engine.LogLines, line => line.Contains(Backend.get_board_signature()));
    });

    [Theory]
    [InlineData("""{"backend":"https://backend.example"}""")]
    [InlineData("""{"backend":"http://b.example","permission_service":"https://p.example","app_id":"a","client_id":"c","api_key":"k"}""")]
    [InlineData("""{"backend":""")]
    public void IncompleteUnsafeOrDamagedSettingsAreReportedAndTheGameStaysOffline(string settings)
    {
        using var engine = TestEngine.Headless();
        File.WriteAllText(DataFolder.PathOf("backend.json"), settings);
        Startup.Run(new AppOptions { Scene = "home" });
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn, "the guest");

        Assert.True(Backend.force_offline);
        Assert.Single(engine.Errors.Distinct());
    }

    private static void Start(TestEngine engine)
    {
        File.WriteAllText(DataFolder.PathOf("backend.json"), """{"local_port":"0"}""");
        Startup.Run(new AppOptions { Backend = "local" });
    }

    private static string AsParent(HttpMethod method, string route)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(method, $"http://{Backend.rest_server_address}/parent/{route}");
        using HttpResponseMessage response = client.Send(request).EnsureSuccessStatusCode();
        return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
    }
}
