using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Pages of help for when no board was found. Going past the last one scans again.</summary>
public sealed class ScanFailedPopup : BasePopup
{
    public Button scanButton = null!;
    public List<SceneObject> pages = [];
    public bool autoScroll;
    public float scrollingTime = 2;

    /// <summary>Kept between openings, so that each failure begins with different advice.</summary>
    public int currentPage = -1;

    private FrameTask? scrolling;

    /// <param name="button">Whether the player asked for it.</param>
    public void NextPage(bool button)
    {
        Navigation.ClickedAtLaunch("nuvik_no_board_detected_next");
        if (button && currentPage + 1 == pages.Count)
            PDConnectionManager.Scan();
        else
            TurnTo((currentPage + 1) % pages.Count, button);
    }

    /// <inheritdoc cref="NextPage"/>
    public void PreviousPage(bool button)
    {
        Navigation.ClickedAtLaunch("nuvik_no_board_detected_previous");
        int page = (int)Maths.Repeat(currentPage - 1, pages.Count);
        EngineLog.Info($"{page}");
        TurnTo(page, button);
    }

    public void ShowPage(int page)
    {
        foreach (SceneObject other in pages)
            other.Active = false;
        pages[page].Active = true;
        currentPage = page;
    }

    /// <summary>Starts the automatic turning afresh from a page.</summary>
    public void ResetScrolling(int pageIndex)
    {
        scrolling?.Stop();
        currentPage = pageIndex;
        scrolling = StartTask(Scroll());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        scanButton.SetAction(() =>
        {
            PDConnectionManager.Scan();
            Navigation.ClickedAtLaunch("nuvik_no_board_detected_refresh");
        });
        if (autoScroll)
            scrolling = StartTask(Scroll());
        NextPage(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        scrolling?.Stop();
    }

    private void TurnTo(int page, bool button)
    {
        if (button && autoScroll)
            ResetScrolling(page);
        ShowPage(page);
    }

    private IEnumerator Scroll()
    {
        while (true)
        {
            NextPage(false);
            yield return Wait.Seconds(scrollingTime);
        }
    }
}
