/*
 * Rebuilds the list from the backend's users on each activation and ends it with a button for a
 * new profile. A click reaches Select, which logs in at once if the profile has no PIN. Otherwise
 * the PIN popup opens, and its answer returns through pin_popup_result_action to the same LogIn.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.Shell;

/// <summary>The family's profiles, and a way to a new one.</summary>
public sealed class ProfileSelectionPopup : BasePopup
{
    public Template newProfileButton = null!;
    public Template profileButtonPrefab = null!;
    public SceneObject profileContent = null!;

    /// <summary>The profile whose PIN is being asked for.</summary>
    private Local_User_Data current_user;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!zel.Nuvik.UserLoggedIn && Manager.HasBoardList)
            GoBackTo(Popup.Type.SCAN_SUCCESS);
        if (Backend.users.Count == 0)
        {
            // The manager already counts this popup as the active one, so opening another from
            // inside the activation closes it in the usual way.
            PopupManager.OpenPopup(Popup.Type.PROFILE_REGISTRATION);
            return;
        }

        PopupWidgets.Empty(profileContent);
        foreach (Local_User_Data user in Backend.users)
        {
            ProfileButtonPrefab entry = profileButtonPrefab.Spawn(profileContent).Named(user.name).Require<ProfileButtonPrefab>();
            entry.name_text.Text = user.name;
            entry.avatar.Sprite = Backend.avatar_texture(user.avatar_guid);
            entry.button.Clicked += () => Select(user);
        }
        newProfileButton.Spawn(profileContent).Require<Button>().Clicked += () =>
        {
            Navigation.ClickedAtLaunch("nuvik_new_profile");
            PopupManager.OpenPopup(Popup.Type.PROFILE_REGISTRATION);
        };
    }

    private static void LogIn(Local_User_Data user)
    {
        Navigation.ShownAtLaunch("nuvik_profile_connected");
        PopupManager.OpenPopup(Popup.Type.LOGIN_SUCCESS, [user.name]);
        // The greeting opens first, so Open still sees the earlier login state and hides the close
        // button if nobody was logged in.
        Backend.load_user(user.guid);
    }

    private void Select(Local_User_Data user)
    {
        Navigation.ClickedAtLaunch("nuvik_choose_profile");
        if (string.IsNullOrEmpty(user.pin))
        {
            LogIn(user);
            return;
        }
        // Kept because the answer carries only a bool, not the profile it belongs to.
        current_user = user;
        PopupManager.OpenPopup(Popup.Type.PIN, [(Action<bool>)pin_popup_result_action, user]);
    }

    private void pin_popup_result_action(bool isRight)
    {
        // Giving up needs no step here, as the PIN popup's back action reopens the selection
        // itself.
        if (isRight)
            LogIn(current_user);
    }
}
