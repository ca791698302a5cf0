/*
 * Builds one button per avatar on each activation and keeps the chosen one in avatar_guid.
 * ConfirmAvatar then either stores it for the logged-in player or passes it with the name to the
 * hand step of a new profile. The popup that was open before decides between the two, and fromEdit
 * holds that decision until the confirmation.
 */
namespace Falvin.Shell;

/// <summary>Lets a new or a logged-in player choose an avatar. Data, for a new one: the name.</summary>
public sealed class AvatarSelectionPopup : BasePopup
{
    /// <summary>Stands in when no avatars could be loaded. The backend shows its default picture for any token it does not know.</summary>
    private const string DefaultAvatar = "default";

    public Template avatarPrefab = null!;
    public SceneObject avatarList = null!;

    private readonly Dictionary<string, AvatarButtonPrefab> avatarButtons = [];
    private string avatar_guid = "";
    private string username = "";
    private string[] guids = [];
    private bool fromEdit;

    private bool firstProfile => !fromEdit;

    public void ConfirmAvatar()
    {
        Navigation.Clicked(AN_UI_LOCATION.PROFILE, "profile_change_avatar_confirm");
        if (avatar_guid.Length == 0)
        {
            EngineLog.Error("No avatar selected");
        }
        else if (fromEdit)
        {
            // Stored before the card opens, because the card reads the avatar during its
            // activation.
            Backend.change_avatar(avatar_guid);
            PopupManager.OpenPopup(Popup.Type.PROFILE_EDIT);
        }
        else
        {
            // HandSettingsPopup casts these by position, so order and types must match. The flag
            // is true on this branch.
            PopupManager.OpenPopup(Popup.Type.HAND_SETTINGS, [username, avatar_guid, firstProfile]);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        fromEdit = PopupManager.LastActivePopup is EditProfilePopup;
        GoBackTo(fromEdit ? Popup.Type.PROFILE_EDIT : Popup.Type.PROFILE_REGISTRATION);
        if (fromEdit)
            Manager.EnableTab(true);
        else
            username = (string)popupData[0];

        // Choose walks this dictionary, so it is cleared along with the list, or it could still
        // hold destroyed entries.
        avatarButtons.Clear();
        PopupWidgets.Empty(avatarList);
        guids = [.. Backend.get_all_avatars_guids_reference().DefaultIfEmpty(DefaultAvatar)];
        foreach (string guid in guids)
        {
            AvatarButtonPrefab entry = avatarButtons[guid] = avatarPrefab.Spawn(avatarList).Require<AvatarButtonPrefab>();
            entry.guid = guid;
            entry.avatar.Sprite = Backend.avatar_texture(guid);
            entry.button.Clicked += () => Choose(guid);
        }
        // If the player's own avatar is not in the list, it stays chosen but nothing is
        // highlighted.
        Choose(zel.Nuvik.UserLoggedIn && Backend.logged_user_avatar_guid is { Length: > 0 } own ? own : guids[0]);
    }

    private void Choose(string guid)
    {
        EngineLog.Info($"Selected Avatar {guid}");
        avatar_guid = guid;
        foreach (AvatarButtonPrefab entry in avatarButtons.Values)
            entry.highlight.Active = entry.guid == guid;
    }
}
