/*
 * Opens popups from the tabs and tutorials and sets the frame around them: the tab strip, the
 * close and back buttons and the yes/no dialog. Open resets the strip and both buttons before it
 * activates a popup, so the methods here open first and adjust the frame afterwards; in the
 * reverse order their settings would be lost.
 */
using Falvin.Engine.UI;
using static kel.SceneObjectExtensions;

namespace Falvin.Shell;

public sealed partial class PopupManager
{
    private static readonly Color InactiveTab = new(0.62f, 0.6f, 0.7f);

    public void OpenProfileTab()
    {
        OpenTab("home_profile", zel.Nuvik.UserLoggedIn ? Popup.Type.PROFILE_EDIT : Popup.Type.PROFILE_SELECT, profileButton);
        // Opening hid the strip. The selection popup does not show it by itself, so it returns
        // here outside play.
        EnableTab(!zel.Nuvik.isInGame);
    }

    public void OpenSettingsTab() => OpenTab("home_settings", Popup.Type.SETTINGS, settingsButton);

    public void OpenGalleryTab()
    {
        OpenTab("home_gallery", Popup.Type.GALLERY, galleryButton);
        EnableTab(!zel.Nuvik.isInGame);
    }

    public void OpenARTutorial() => OpenTutorial(Popup.Type.AR_TUTORIAL);

    public void OpenCardboardTutorial() => OpenTutorial(Popup.Type.CARDBOARD);

    /// <summary>Shows the yes/no dialog over whatever is open.</summary>
    public void OpenConfirmPopup(Action? yesAction, Action? noAction = null)
    {
        confirmPopup.Find("YesButton", recursively: true)?.Get<Button>()?.SetAction(() => CloseConfirmPopup(yesAction));
        confirmPopup.Find("NoButton", recursively: true)?.Get<Button>()?.SetAction(() => CloseConfirmPopup(noAction));
        confirmPopup.Active = true;
    }

    public void CloseConfirmPopup(Action? action)
    {
        // The action must not open this dialog again, because the next line hides it.
        action?.Invoke();
        confirmPopup.Active = false;
    }

    /// <summary>Shows the back button with this action in place of the close button, until the next popup opens.</summary>
    public void SetBackCallback(Action action)
    {
        // Call this during the popup's activation or later, since Open hides the button just
        // before.
        backButton.Require<Button>().SetAction(action);
        backButton.Active = true;
        HideCloseButton();
    }

    public void HideCloseButton() => closeButton.Active = false;

    public void EnableTab(bool enable) => tab.Active = enable;

    private void OpenTab(string eventName, Popup.Type type, Image icon)
    {
        Navigation.Clicked(AN_UI_LOCATION.HOME, eventName);
        OpenPopup(type);
        profileButton.Color = settingsButton.Color = galleryButton.Color = InactiveTab;
        icon.Color = Color.White;
        // Open shows this button only to a logged-in player without a connection error, whereas a
        // tab can be closed regardless.
        closeButton.Active = true;
    }

    private void OpenTutorial(Popup.Type type)
    {
        OpenPopup(type);
        closeButton.Active = true;
        EnableTab(false);
    }
}
