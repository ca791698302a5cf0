using zel;

namespace Falvin.Shell;

/// <summary>The last step of a new profile: the hand, and then its creation. Data: the name, the avatar, whether it is new.</summary>
public sealed class HandSettingsPopup : HandChoicePopup
{
    private string username = "";
    private string avatar_guid = "";
    private bool firstProfile;
    private FrameTask? creation;

    public HandSettingsPopup() => boardScale = new Vector3(1.1f, 1.1f, 1);

    /// <summary>Creates the profile, unless that is already under way.</summary>
    public void ConfirmHanded()
    {
        if (creation is not { IsDone: false })
            creation = StartTask(Backend.create_user(username, avatar_guid, on_registration_completed_action));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (username, avatar_guid, firstProfile) = ((string)popupData[0], (string)popupData[1], (bool)popupData[2]);
    }

    private void on_registration_completed_action(Local_User_Data user)
    {
        EngineLog.Info($"on_registration_completed {user.name}");
        if (firstProfile && Backend.onboarding_active)
            PopupManager.OpenPopup(Popup.Type.ONBOARDING);
        else
            PopupManager.OpenPopup(Popup.Type.LOGIN_SUCCESS, [user.name]);
        Backend.load_user(user.guid);
    }
}
