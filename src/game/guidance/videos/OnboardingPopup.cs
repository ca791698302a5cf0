using Falvin.Shell;

namespace Falvin.Game;

/// <summary>Pages through the videos that show a new player how to play.</summary>
public sealed class OnboardingPopup : BasePopup
{
    public TutorialVideos videos = null!;
    public SceneObject markersContainer = null!;

    /// <summary>Makes an object with a <see cref="PageMarker"/>.</summary>
    public Template markerTemplate = null!;

    public SceneObject nextButton = null!;
    public SceneObject prevButton = null!;
    public SceneObject continueButton = null!;

    private readonly List<PageMarker> markers = [];

    /// <summary>Turns the page, and after the last one closes the tab.</summary>
    public void NextVideo()
    {
        int page = videos.NextVideo();
        if (page < 0)
            Manager.CloseTab();
        else
            ShowPage(page);
    }

    public void PreviousVideo() => ShowPage(videos.PrevoiusVideo());

    protected override void OnEnable()
    {
        base.OnEnable();
        if (videos.NumVideos == 0)
        {
            StartTask(CloseOnceOpened());
            return;
        }

        Manager.HideCloseButton();
        videos.StartVideos();
        for (int i = 0; i < videos.NumVideos; i++)
            markers.Add(markerTemplate.Spawn(markersContainer).Require<PageMarker>());
        ShowPage(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        markers.ForEach(marker => marker.Owner.DestroyNow());
        markers.Clear();
    }

    // The manager starts the opening animation after this popup is enabled, which would undo a closing begun any sooner.
    private static IEnumerator CloseOnceOpened()
    {
        yield return Wait.EndOfFrame;
        Manager.CloseTab();
    }

    private void ShowPage(int page)
    {
        foreach ((int index, PageMarker marker) in markers.Index())
        {
            marker.Owner.Active = markers.Count > 1;
            marker.EnableMarker(index == page);
        }

        bool isLast = page >= markers.Count - 1;
        prevButton.Active = page > 0;
        nextButton.Active = !isLast;
        continueButton.Active = isLast;
    }
}
