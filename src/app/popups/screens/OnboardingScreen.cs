/*
 * Builds the popup that plays the how-to clips. Build makes one VideoPlayer, wraps it in
 * TutorialVideos and hands that to OnboardingPopup, then lays out the controls, whose out
 * parameters fill the popup's fields while the tree is built. The popup and Caption share the
 * TutorialVideos: Caption looks at its currentVideo in every frame and changes the line of text
 * when the page has changed.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>Three looping clips that show a new player the game, each with a line for whoever reads along.</summary>
internal static class OnboardingScreen
{
    /// <summary>
    /// The height follows the width at 16:9: 640 * 9 / 16 = 360.
    /// </summary>
    private const float VideoWidth = 640, VideoHeight = VideoWidth * 9 / 16;
    private const float ButtonSize = 104;
    private const float MarkerSize = 20;

    /// <summary>
    /// A key serves twice: "move" gives the clip "onboarding-move.mp4" and the text
    /// "$onboarding.move$". The order here is the order of both, so a new key needs a clip and a
    /// text.
    /// </summary>
    private static readonly string[] Pages = ["move", "turn", "win"];

    public static SceneObject Build()
    {
        var player = new VideoPlayer { Loop = true };
        var videos = new TutorialVideos { mediaPlayer = player, videoNames = [.. Pages.Select(page => $"onboarding-{page}.mp4")] };
        var popup = new OnboardingPopup { videos = videos, markerTemplate = new Template(Marker) };

        return PopupFrame.Page(popup, "$welcome.title$").With(player).With(videos).Column(
            Ui.Row(
                Slot(Ui.RoundButton(Icons.Left, popup.PreviousVideo).Named("Previous").As(out popup.prevButton)),
                Screen(videos),
                Slot(
                    Onward("Next", Icons.Right, Tone.Gold, popup).As(out popup.nextButton),
                    Onward("Continue", Icons.Play, Tone.Green, popup).As(out popup.continueButton))),
            Ui.Body("").With(new Caption(videos)),
            Ui.Row().Gap(14).Content(out popup.markersContainer));
    }

    private static SceneObject Onward(string name, Sprite icon, Tone tone, OnboardingPopup popup) =>
        Ui.RoundButton(icon, popup.NextVideo, tone, ButtonSize).Named(name).Pulsing();

    /// <summary>Keeps a button's room while it is hidden, so that the video stays where it is.</summary>
    private static SceneObject Slot(params SceneObject[] buttons) => Ui.Box("Slot").Size(ButtonSize).Add(buttons);

    /// <summary>
    /// The Image made here is both a component of the "Video" layer and the player's Surface, which
    /// ties the player to this place in the layout.
    /// </summary>
    private static SceneObject Screen(TutorialVideos videos) =>
        Ui.Skinned("Screen", Skins.Well).Size(VideoWidth, VideoHeight).Add(
            Ui.Icon(Icons.Film, 120, Theme.Lilac),
            Ui.Layer("Video").With(videos.mediaPlayer.Surface = new Image()).As(out videos.videoCanvas),
            Ui.Layer("Rim").Stretch(-5).With(new Image { Sprite = Skins.Outline, Mode = ImageMode.Sliced, Color = Theme.Gold }));

    private static SceneObject Marker() =>
        Ui.Box("Marker").Size(MarkerSize).With<PageMarker>().Add(
            Ui.Picture(Skins.Ring, MarkerSize, MarkerSize).Tint(Theme.Gold),
            Ui.Picture(Skins.Disc, MarkerSize, MarkerSize).Tint(Theme.Gold));

    private sealed class Caption(TutorialVideos videos) : Component
    {
        /// <summary>
        /// No page has the index -1, so page 0 counts as a change and gets its text.
        /// </summary>
        private int shownPage = -1;

        protected override void OnLateUpdate()
        {
            // An index outside Pages gives null, and the caption then keeps its last text instead
            // of throwing.
            if (videos.currentVideo != shownPage && Pages.ElementAtOrDefault(videos.currentVideo) is { } page)
                Owner.Require<Label>().Show($"$onboarding.{page}$");
            shownPage = videos.currentVideo;
        }
    }
}
