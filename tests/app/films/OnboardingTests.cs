/*
 * Opens the onboarding popup over the home scene and pages through its videos, with the popup's
 * own list, with files that do not exist and with no videos at all. Every test goes through Open,
 * which sets the list before the popup is shown.
 */
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App.Tests;

public sealed class OnboardingTests
{
    [Fact]
    public void ThePagesTurnBothWaysLoopAndFit() => TestEngine.WithWindow(engine =>
    {
        OnboardingPopup popup = Open(engine);
        engine.StepSeconds(8);
        // A film that did not loop would stand at Ended once it was over.
        Assert.Equal(VideoState.Playing, popup.videos.mediaPlayer.State);
        Assert.False(engine.CanClick("ONBOARDING/Previous"));
        engine.Screenshot("popups/onboarding-first");

        engine.Click("ONBOARDING/Next");
        engine.Click("ONBOARDING/Next");
        engine.StepSeconds(4.5);
        engine.Screenshot("popups/onboarding-last");
        // The last page offers the button to continue in place of the one for the next page.
        Assert.Equal((false, true), (popup.nextButton.Active, popup.continueButton.Active));
        Assert.Empty(engine.LayoutProblemsEverywhere());

        engine.Click("ONBOARDING/Previous");
        // Two steps on and one back lead to the middle one of three pages, so only the second
        // marker is lit.
        Assert.Equal([false, true, false], popup.markersContainer.GetAllInChildren<PageMarker>().Select(marker => marker.on.Active));
        Assert.Equal("onboarding-turn.mp4", popup.videos.mediaPlayer.FileName);
    });

    [Fact]
    public void MissingVideosCanStillBePagedAndLeft()
    {
        using var engine = TestEngine.Headless();
        OnboardingPopup popup = Open(engine, ["missing.mp4", "missing.mp4", "missing.mp4"]);

        engine.PageThroughOnboarding();

        Assert.Empty(popup.markersContainer.Children);
    }

    [Fact]
    public void WithNoVideosTheTabCloses()
    {
        using var engine = TestEngine.Headless();
        Open(engine, []);

        engine.AwaitNoPopup();
    }

    private static OnboardingPopup Open(TestEngine engine, List<string>? videoNames = null)
    {
        Startup.Run(new AppOptions { Scene = "home" });
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn, "the guest");
        // The popup is inactive until it is opened, so the search has to include inactive objects.
        // A null list keeps the popup's own videos, while an empty one really means none.
        OnboardingPopup popup = Scenes.Find<OnboardingPopup>(includeInactive: true)!;
        popup.videos.videoNames = videoNames ?? popup.videos.videoNames;
        PopupManager.OpenPopup(Popup.Type.ONBOARDING);
        return popup;
    }
}
