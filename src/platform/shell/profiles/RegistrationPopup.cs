/*
 * Lets a name that is neither blank nor taken go on to the avatar choice as popup data. The taken
 * names are read once per activation, while validity is worked out from the field each time it is
 * asked for.
 */
using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Asks for a new profile's name.</summary>
public sealed class RegistrationPopup : BasePopup
{
    private const float InvalidAlpha = 0.7f;

    public TextInput profileNameField = null!;
    public Button confirmButton = null!;
    public Image confirmImage = null!;

    private List<string> profileNames = [];
    private ButtonController? buttonController;

    /// <summary>
    /// The match is exact and case-sensitive: with "Fox" taken, "fox" is still free.
    /// </summary>
    public bool IsNameTaken => profileNames.Contains(profileNameField.Text);

    private bool IsNameValid => !string.IsNullOrWhiteSpace(profileNameField.Text) && !IsNameTaken;

    public void RegisterProfile()
    {
        // Checked here too, so that registering does not depend on the button's state.
        if (!IsNameValid)
            return;
        EngineLog.Info($"USERNAME INSERTED {profileNameField.Text}");
        PopupManager.OpenPopup(Popup.Type.AVATAR_SELECTION, [profileNameField.Text]);
    }

    public void OnUsernameChanged()
    {
        buttonController?.Enabled = IsNameValid;
        confirmButton.Interactable = IsNameValid;
        confirmImage.Color = confirmImage.Color.WithAlpha(IsNameValid ? 1 : InvalidAlpha);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buttonController = confirmButton.Owner.Get<ButtonController>();
        profileNames = [.. Backend.users.Select(user => user.name)];
        profileNameField.Text = "";
        profileNameField.Focus();
        // Runs after the names are loaded and the field is emptied, so the button starts out
        // disabled.
        OnUsernameChanged();
        // With no profiles the selection would lead straight back here, so no way back is offered.
        if (profileNames.Count > 0)
            GoBackTo(Popup.Type.PROFILE_SELECT);
    }
}
