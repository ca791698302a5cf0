/*
 * Shows the logged-in player's name and avatar, read from the backend on each activation, and
 * offers logging out, another avatar or deletion. Logging out and a successful deletion both lead
 * to the profile selection.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.Shell;

/// <summary>The logged-in player's card.</summary>
public sealed class EditProfilePopup : BasePopup
{
    public Image avatar = null!;
    public Label username = null!;
    public SceneObject delete_user_button = null!;

    public Local_User_Data user { get; private set; }

    public string userGuid => user.guid;

    public void Logout()
    {
        Navigation.Clicked(AN_UI_LOCATION.PROFILE, "profile_logout");
        // Comes before the opening, because the manager and the selection popup both read the
        // login state while they open.
        Backend.log_out_user();
        PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT);
    }

    public void ChangeAvatar()
    {
        Navigation.Clicked(AN_UI_LOCATION.PROFILE, "profile_change_avatar");
        PopupManager.OpenPopup(Popup.Type.AVATAR_SELECTION);
    }

    /// <summary>Deletes the profile, after asking.</summary>
    public void DeleteUser()
    {
        Navigation.Clicked(AN_UI_LOCATION.PROFILE, "profile_delete_user");
        Manager.OpenConfirmPopup(() =>
        {
            EngineLog.Info("User deleted");
            // If the backend returns false, the card stays open and only the dialog goes.
            if (Backend.locally_delete_user())
                PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!zel.Nuvik.UserLoggedIn && Manager.HasBoardList)
            GoBackTo(Popup.Type.SCAN_SUCCESS);
        user = Backend.LoggedUserData;
        username.Text = user.name;
        avatar.Sprite = Backend.avatar_texture();
        delete_user_button.Active = Backend.can_delete_user();
        // Open hid the strip before this activation, and hides it again afterwards during play.
        Manager.EnableTab(true);
    }
}
