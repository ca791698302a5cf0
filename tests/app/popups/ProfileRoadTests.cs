/*
 * Follows a player's profile through the shell with default options: creation, settings, PIN,
 * avatar, deletion and the links for parents. The constructor starts the shell, so tests begin
 * with a running one; a test that needs another configuration or a second start calls
 * engine.Restart and Startup.Run again. Steps go mostly through the widgets, with profiles created
 * directly in Backend where the way there is not the subject. Such a test opens PROFILE_SELECT
 * afterwards to show them.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using Nuvik.Framework.Core;
using zel;
using static Falvin.App.Tests.ShellSteps;
using static Falvin.Shell.Popup.Type;

namespace Falvin.App.Tests;

public sealed class ProfileRoadTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public ProfileRoadTests() => Startup.Run(new AppOptions());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ANewPlayerKeepsTheirHandSoundAndLanguageAcrossARestart()
    {
        engine.AwaitPopup(CONNECT_SUCCESS);
        Assert.Contains("Hello, PC_BOARD!", engine.ShownTexts());
        engine.Register("Zoé", "left");
        Assert.True(NuvikHost.Instance.GetController(0)!.LeftHanded);

        ClickAll("Dock/gear", "Music/off", "settings.language", "LANGUAGE/it", "Frame/back", "SETTINGS/right", "Frame/cross");
        // Read before the popup is gone and before quitting, which would both save the hand late.
        Assert.Equal(0, PersistentData.instance!.left_hand);
        engine.AwaitNoPopup();

        engine.Restart();
        Startup.Run(new AppOptions());
        engine.AwaitPopup(PROFILE_SELECT);
        engine.StepSeconds(0.5);
        Assert.False(engine.CanClick("Frame/back"));
        engine.LogIn("Zoé");

        // The hand was registered as left and then changed in the settings, so RIGHT proves that
        // the later choice was kept. The effects were not touched and must still be on although
        // the music is off.
        Assert.Equal((Handed.RIGHT, false, true), (Backend.get_handed(), Backend.get_music_on(), Backend.get_sfx_on()));
        Assert.Equal(("it", "it"), (Languages.Current.LanguageCode, Localization.codeFlag()));
    }

    [Fact]
    public void OnlyANewNameGoesOnAndRepeatedConfirmingMakesOneProfile()
    {
        engine.Register("Ada");
        ClickAll("Dock/player", "card.logout", "NewProfile");
        // A blank name and an exact copy are refused. The ada typed further down passes, so names
        // that differ only in case count as different.
        foreach (string refused in new[] { " ", "Ada" })
        {
            Scenes.Find<TextInput>()!.Text = refused;
            engine.Tap(Key.Enter);
            Assert.False(engine.CanClick("next"));
        }

        Scenes.Find<TextInput>()!.Text = "";
        engine.ClickAt(Vector2.One);
        engine.Type("ada");
        engine.Step(20);
        Input.Queue.MovePointer(Scenes.Find<ButtonController>()!.Owner.Require<UiRect>().ScreenBounds.Center);
        engine.Step();
        Input.Queue.MovePointer(Vector2.Zero);
        ClickAll("next", "ok");
        Scenes.Find<HandSettingsPopup>()!.ConfirmHanded();
        // The first call may already have taken the popup away, hence the null check. If it is
        // still there, confirming again must not create a second profile.
        Scenes.Find<HandSettingsPopup>()?.ConfirmHanded();
        engine.PageThroughOnboarding();

        Assert.Equal(["Ada", "ada"], Backend.users.Select(user => user.name));
    }

    [Fact]
    public void APinIsMaskedAndCheckedAndCanBeLeft()
    {
        engine.AwaitPopup(PROFILE_REGISTRATION);
        Backend.create_user(zel.Nuvik.generate_new_local_user_id(), "fox", "Ada", "42", false);
        PopupManager.OpenPopup(PROFILE_SELECT);

        // The PIN is 42 and this enters 41. The mask must show one dot per digit, and leaving with
        // the back button must not log the player in.
        ClickAll("Ada", "PIN/4", "PIN/1");
        Assert.Contains("••", engine.ShownTexts());
        ClickAll("PIN/tick", "Frame/back", "Ada");
        Assert.False(zel.Nuvik.UserLoggedIn);

        // The erase key takes back the 7 alone: 4, 7, erase, 2 leaves 42.
        ClickAll("PIN/4", "PIN/7", "erase", "PIN/2", "PIN/tick");
        Assert.Equal("Ada", Backend.logged_user_name);
    }

    [Fact]
    public void ANameOfAnyLengthIsCutShortAndStaysOnItsOwnCard()
    {
        engine.AwaitPopup(PROFILE_REGISTRATION);
        // Eight letters 1250 times make a name of 10,000 characters.
        string longest = string.Concat(Enumerable.Repeat("Wolfgang", 1250));
        // Cy has an empty PIN and the others have one, so cards of both kinds stand beside the
        // overlong names.
        foreach (string name in (string[])["Ada", longest, "Bo " + longest, "Cy"])
            Backend.create_user(zel.Nuvik.generate_new_local_user_id(), "fox", name, name == "Cy" ? "" : "1", false);
        PopupManager.OpenPopup(PROFILE_SELECT);
        engine.StepSeconds(1);
        engine.Screenshot("profiles/long-names");
        Assert.Empty(engine.LayoutProblems());

        engine.Click(longest);
        engine.StepSeconds(1);
        Assert.Empty(engine.LayoutProblems());
    }

    [Fact]
    public void AfterFiveWrongPinsThePadRestsLongerEachTime()
    {
        engine.AwaitPopup(PROFILE_REGISTRATION);
        Backend.create_user(zel.Nuvik.generate_new_local_user_id(), "fox", "Ada", "42", false);
        PopupManager.OpenPopup(PROFILE_SELECT);
        ClickAll("Ada");
        for (int wrong = 0; wrong < 5; wrong++)
            ClickAll("PIN/1", "PIN/tick");

        engine.Step(10);
        engine.Screenshot("profiles/pin-rests");
        Assert.True(Scenes.Find("PinWait")!.ActiveInHierarchy);
        // Even the right PIN is refused while the pad rests, so the wait cannot be passed by by
        // asking the backend directly.
        Assert.False(Backend.check_pin(Backend.users[0].guid, "42"));

        // The first wait is 15 s; a sixth wrong PIN makes the next one twice as long.
        engine.StepSeconds(14);
        Assert.False(engine.CanClick("PIN/4"));
        // 14 s and 1.5 s together pass the 15 s. Below, 29 s are still within the doubled wait of
        // 30 s and 30.5 s are past it.
        engine.StepSeconds(1.5);
        ClickAll("PIN/1", "PIN/tick");
        engine.StepSeconds(29);
        Assert.False(engine.CanClick("PIN/4"));
        engine.StepSeconds(1.5);
        ClickAll("PIN/4", "PIN/2", "PIN/tick");
        Assert.Equal("Ada", Backend.logged_user_name);
    }

    [Fact]
    public void TheCardChangesTheAvatarAndDeletesOnlyAfterAYes()
    {
        engine.Register("Ada");
        ClickAll("Dock/player", "card.avatar");
        AvatarButtonPrefab third = Scenes.FindAll<AvatarButtonPrefab>()[2];
        // The avatar buttons are told apart by a name of the test's own, so that the click reaches
        // exactly the third.
        third.Owner.Name = "Third";
        ClickAll("Third", "ok", "card.delete", "NoButton");
        // Single also proves that the answer no left the profile in place.
        Assert.Equal(third.guid, Backend.users.Single().avatar_guid);

        ClickAll("card.delete", "YesButton");
        engine.AwaitPopup(PROFILE_REGISTRATION);
        Assert.Empty(Backend.users);
    }

    [Fact]
    public void LinksShowWhenConfiguredAndOpenOnlyWebAddressesOnce()
    {
        File.WriteAllText(DataFolder.PathOf("backend.json"),
            """{ "privacy_url": "https://example.org/a", "terms_url": "file:///etc/passwd" }""");
        engine.Restart();
        Startup.Run(new AppOptions());
        List<string> opened = [];
        // Replaced so that addresses are recorded and no browser opens. It is set after the
        // restart and before the first link is clicked.
        Browser.Launch = address => opened.Add(address.AbsoluteUri);
        engine.Register("Ada");

        // The parents' page is opened twice before a link is clicked. Were its handlers added
        // again on the second opening, the privacy address would be listed twice.
        ClickAll("Dock/gear", "settings.parents", "Frame/back", "settings.parents", "legal.privacy", "legal.terms", "Statistics/off");
        // The terms link is a file address and must not reach Launch, although it was configured
        // and clicked.
        Assert.Equal(["https://example.org/a"], opened);
        Assert.False(AnalyticsNuvik.has_permission_to_analytics());

        ClickAll("Frame/back", "settings.credits");
        engine.StepSeconds(0.5);
        Assert.False(engine.CanClick("credits.website"));
    }

    [Fact]
    public void TheFrameKeepsOnePopupAndItsOldData()
    {
        engine.Register("Ada");
        List<string> closed = [];
        // Inactive popups are included because most are not open yet when the handlers are
        // attached.
        foreach (BasePopup popup in Scenes.FindAll<BasePopup>(includeInactive: true))
            popup.onClose += () => closed.Add(popup.Owner.Name);

        PopupManager.OpenPopup(SCAN_SUCCESS, ["Twin", "Twin"]);
        PopupManager.OpenPopup(SCAN_SUCCESS, ["Ignored"]);
        PopupManager.OpenPopup(CREDITS);
        PopupManager.instance!.CloseTab();
        engine.AwaitNoPopup();
        PopupManager.OpenPopup(SCAN_SUCCESS);
        // The data of the first opening is still shown: the second request came while the popup
        // was open and changed nothing, and the last one brought no data of its own.
        Assert.Equal(2, engine.ShownTexts().Count(text => text == "Twin"));

        PopupManager.OpenPopup(PERMISSION_DENIED);
        PopupManager.OpenPopup(SETTINGS);
        // SETTINGS was requested after PERMISSION_DENIED, yet the quit button must still be there
        // to click.
        engine.Click("denied.quit");
        Assert.True(Runtime.QuitRequested);
        // Three requests for SCAN_SUCCESS give only two closings, as the repeated one neither
        // closed nor reopened it.
        Assert.Equal(["SCAN_SUCCESS", "SCAN_SUCCESS"], closed);
    }

    private void ClickAll(params string[] widgets) => Array.ForEach(widgets, widget => engine.Click(widget));
}
