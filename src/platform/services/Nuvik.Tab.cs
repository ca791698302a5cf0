using Falvin.Engine.UI;
using Falvin.Shell;

namespace zel;

// The platform's tab: the profile, settings and gallery buttons beside the home screen.
public sealed partial class Nuvik
{
    public SceneObject? tab;
    public Button? galleryBtn;
    public PopupManager? popup_manager;

    /// <summary>Plays the tab's show and hide states.</summary>
    public Animator? animator;

    public string hide_popup_animation_state_name = "";
    public string show_popup_animation_state_name = "";

    /// <summary>The source of the platform's own button sounds.</summary>
    public SoundSource? nuvikAudio;

    private bool tab_is_on;

    /// <summary>Whether one of the platform's popups is open.</summary>
    public bool isOpen() => popup_manager is not null && PopupManager.ActivePopup is not null;

    public void show_tab()
    {
        if (tab_is_on)
            return;

        animator?.Play(show_popup_animation_state_name);
        tab_is_on = true;
        refresh_gallery_button();
    }

    /// <summary>Makes the gallery's button usable exactly when the logged player has a creation.</summary>
    public void refresh_gallery_button() => galleryBtn?.Interactable = !GalleryIsEmpty(logged_user.guid);

    public void hide_tab()
    {
        if (!tab_is_on)
            return;

        animator?.Play(hide_popup_animation_state_name);
        tab_is_on = false;
    }
}
