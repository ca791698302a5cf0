using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.AR;

/// <summary>
/// A row of creations on the content of a scroll view. Only the cells in view are alive, and tapping one offers to share or delete it.
/// </summary>
public abstract class GalleryStrip : Component
{
    public ScrollView scroll_rect = null!;

    /// <summary>Its width is the window that cells are seen in.</summary>
    public Mask scroll_mask = null!;

    public Template cell_template = null!;

    /// <summary>The share and delete buttons.</summary>
    public SceneObject galleryElementPopup = null!;

    /// <summary>The cell whose popup is open, or was last.</summary>
    protected int popup_element_index;

    private kel.Bit_Vector gallery_turntables_active_now = new(0);
    private kel.Bit_Vector gallery_turntables_active_past = new(0);

    /// <summary>Raised when a creation has been deleted.</summary>
    public event Action? Deleted;

    public abstract int Count { get; }

    protected static zel.Nuvik Backend => zel.Nuvik.instance!;

    /// <summary>Tells the cells that left the window, and then those that entered it.</summary>
    public void check_elements_in_scrollview_horizontal(ScrollView scroll_rect, Mask scroll_view_mask)
    {
        float from = -scroll_rect.Content!.AnchoredPosition.X, to = from + scroll_view_mask.Rect.Size.X;
        gallery_turntables_active_past.copy_from(ref gallery_turntables_active_now);
        for (int i = 0; i < Count; i++)
        {
            UiRect cell = CellAt(i);
            float left = cell.AnchoredPosition.X + cell.LocalRect.Min.X, right = left + cell.Size.X;
            gallery_turntables_active_now[i] = left < to && right > from ? 1 : 0;
            if (gallery_turntables_active_now[i] < gallery_turntables_active_past[i])
                on_gallery_element_out_of_view(i);
        }

        for (int i = 0; i < Count; i++)
        {
            if (gallery_turntables_active_now[i] > gallery_turntables_active_past[i] && !on_gallery_element_into_view(i))
                gallery_turntables_active_now[i] = 0;
        }
    }

    /// <summary>False when the cell cannot be shown yet; the next check then tries again.</summary>
    public abstract bool on_gallery_element_into_view(int i);

    public abstract void on_gallery_element_out_of_view(int i);

    /// <summary>Shows the buttons over a cell, or closes them if they are showing.</summary>
    public void OpenElementPopup(UiRect cell)
    {
        if (galleryElementPopup.Active)
        {
            CloseElementPopup();
            return;
        }

        popup_element_index = Enumerable.Range(0, Count).First(i => CellAt(i) == cell);
        UiRect popupRect = galleryElementPopup.Require<UiRect>();
        (popupRect.AnchorMin, popupRect.AnchorMax, popupRect.Pivot) = (Vector2.UnitY, Vector2.UnitY, new Vector2(0.5f, 0));
        float x = cell.AnchoredPosition.X + Owner.Require<UiRect>().AnchoredPosition.X;
        popupRect.AnchoredPosition = new Vector2(Maths.Clamp(x, 0, scroll_rect.Rect.Size.X), cell.AnchoredPosition.Y);
        (galleryElementPopup.Active, scroll_rect.Enabled) = (true, false);
    }

    public void CloseElementPopup() => (galleryElementPopup.Active, scroll_rect.Enabled) = (false, true);

    public void ShareElement()
    {
        TurntableGIFGrabber.share_gif(GifPathAt(popup_element_index));
        CloseElementPopup();
    }

    /// <summary>Asks first.</summary>
    public void DeleteElement()
    {
        CloseElementPopup();
        string gif = GifPathAt(popup_element_index);
        PopupManager.instance?.OpenConfirmPopup(() => Delete(gif));
    }

    protected abstract UiRect CellAt(int i);

    protected abstract string GifPathAt(int i);

    /// <summary>Destroys a cell at once, and closes the gap in the list.</summary>
    protected abstract void RemoveAt(int i);

    /// <summary>Appends a cell.</summary>
    protected T SpawnCell<T>() where T : class
    {
        SceneObject cell = cell_template.Spawn(Owner);
        cell.Get<Button>()?.Clicked += () => OpenElementPopup(cell.Require<UiRect>());
        return cell.Require<T>();
    }

    /// <summary>Counts that many cells as out of view, without telling them.</summary>
    protected void ForgetVisibility(int count) =>
        (gallery_turntables_active_now, gallery_turntables_active_past) = (new kel.Bit_Vector(count), new kel.Bit_Vector(count));

    protected void CheckVisibility() => check_elements_in_scrollview_horizontal(scroll_rect, scroll_mask);

    protected void LayOutAndCheckVisibility()
    {
        Layout.Refresh(scroll_rect.Owner);
        CheckVisibility();
    }

    private void Delete(string gif)
    {
        // The gallery may have closed behind the question, when the board was lost.
        int index = Enumerable.Range(0, Count).FirstOrDefault(i => GifPathAt(i) == gif, -1);
        if (index < 0)
            return;

        Backend.get_ar_texture_path_associated_to_gif(gif, out string date, out string object_identifier);
        if (!Backend.delete_element_from_gallery(date, object_identifier))
            return;

        RemoveAt(index);
        ForgetVisibility(gallery_turntables_active_now.bits_count);
        LayOutAndCheckVisibility();
        Deleted?.Invoke();
    }
}
