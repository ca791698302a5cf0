using Falvin.Shell;

namespace Falvin.AR;

/// <summary>The gallery's tab: the creations as toys or as GIFs.</summary>
public sealed class GalleryPopup : BasePopup
{
    /// <summary>Holds the <see cref="Gallery_Turntable"/>.</summary>
    public SceneObject galleryContent = null!;

    public Gallery_Turntable? galleryTurntable;
    public GalleryGifList gifList = null!;

    /// <summary>Shown in place of both views when there is no creation.</summary>
    public SceneObject emptyNotice = null!;

    /// <summary>Raised with true for the GIFs and false for the toys.</summary>
    public event Action<bool>? ViewChanged;

    public void ShowGifs(bool showsGifs)
    {
        CloseElementPopups();
        galleryTurntable!.scroll_rect.Owner.Active = !showsGifs;
        gifList.scroll_rect.Owner.Active = showsGifs;
        ViewChanged?.Invoke(showsGifs);
    }

    protected override void OnWake() => galleryTurntable ??= galleryContent.Require<Gallery_Turntable>();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGifs(false);
        NoticeIfEmpty();
    }

    protected override void OnStart()
    {
        galleryTurntable!.Deleted += NoticeIfEmpty;
        gifList.Deleted += NoticeIfEmpty;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CloseElementPopups();
    }

    private void NoticeIfEmpty() => emptyNotice.Active = Backend.GalleryIsEmpty(Backend.logged_user_guid);

    private void CloseElementPopups()
    {
        galleryTurntable!.CloseElementPopup();
        gifList.CloseElementPopup();
    }
}
