using Falvin.Engine.UI;
using Nuvik.Framework.Core;

namespace Falvin.Shell;

/// <summary>The frame that all the platform's screens open in, one at a time.</summary>
public sealed partial class PopupManager : Component
{
    public PopupsArray popups = new();

    /// <summary>The strip of tab icons.</summary>
    public SceneObject tab = null!;

    public Image profileButton = null!;
    public Image settingsButton = null!;
    public Image galleryButton = null!;
    public SceneObject closeButton = null!;
    public SceneObject backButton = null!;

    /// <summary>The yes/no dialog, which holds buttons named "YesButton" and "NoButton".</summary>
    public SceneObject confirmPopup = null!;

    /// <summary>Keeps the pointer from the scene behind an open popup.</summary>
    public SceneObject trapper = null!;

    public string openAnim = "NuvikOpen";
    public string closeAnim = "NuvikClose";
    public string openAnimFromGame = "NuvikOpenGame";
    public string closeAnimFromGame = "NuvikCloseGame";

    /// <summary>Set by the closing animations when they end.</summary>
    public bool request_deactivate_popup;

    private Animator? animator;
    private NuvikHost? host;
    private Button? galleryBtnComp;

    /// <summary>Raised when the tab is closed on the settings, outside play.</summary>
    public event Action? on_settings_changed;

    public static PopupManager? instance { get => field.IfAlive(); private set; }

    /// <summary>The popup that is open, or still closing.</summary>
    public static BasePopup? ActivePopup { get => field.IfAlive(); private set; }

    /// <summary>The popup that the last opening replaced.</summary>
    public static BasePopup? LastActivePopup { get => field.IfAlive(); private set; }

    public bool IsConnected => host?.GetController(0) is { IsConnected: true };

    /// <summary>Whether there is a list of found boards to go back to, which there never is over a cable.</summary>
    internal bool HasBoardList => IsConnected && host?.Mode == NuvikHost.ConnectionMode.BLE;

    internal static PopupManager Required => instance ?? throw new InvalidOperationException("There is no popup manager.");

    private static bool GalleryHasSomething => zel.Nuvik.instance is { } backend && !backend.GalleryIsEmpty(backend.logged_user_guid);

    /// <summary>Opens a popup in place of the open one. Without data it sees the data of its last opening again.</summary>
    public static void OpenPopup(Popup.Type popupType, object[]? data = null)
    {
        if (ActivePopup is not PermissionDeniedPopup)
            Required.Open(popupType, data);
    }

    public static void ClosePopup() => ActivePopup?.ClosePopup();

    /// <summary>Starts the closing animation. The popup stays active until that has ended.</summary>
    public void CloseTab()
    {
        if (ActivePopup is null)
            return;
        animator?.Play(zel.Nuvik.isInGame ? closeAnimFromGame : closeAnim);
        if (zel.Nuvik.isInGame)
            return;

        zel.Nuvik.instance?.galleryBtn?.Interactable = GalleryHasSomething;
        if (ActivePopup is SettingsPopup settings)
        {
            // The listeners save the settings, and the popup would apply the hand only when it is gone.
            settings.ApplyHand();
            on_settings_changed?.Invoke();
        }
    }

    public void DeactivatePopup()
    {
        if (ActivePopup is not { } popup)
            return;
        popup.Owner.Active = false;
        ActivePopup = null;
        trapper.Active = false;
    }

    /// <summary>Asks a parent on the syncing popup to allow the backend, and sets <c>successPopup[0]</c> once they have.</summary>
    public IEnumerator AskTrackingPermission(bool[] successPopup)
    {
        // A synchronisation begun while the board is greeted asks once the syncing popup has followed the greeting.
        while (ActivePopup is ConnectSuccessPopup)
            yield return null;
        // Nobody can be asked under another popup, and silence is not consent.
        if (ActivePopup is not SyncingPopup syncing)
            yield break;
        yield return syncing.WaitConfirm();
        successPopup[0] = syncing.permissionGranted;
    }

    protected override void OnWake()
    {
        instance ??= this;
        Owner.Root.KeepAcrossLoads();
        animator = Owner.GetInParents<Animator>();
        host = NuvikHost.Instance;
        galleryBtnComp = galleryButton.Owner.GetInParents<Button>();
    }

    // Another component's start may have opened a popup already.
    protected override void OnStart() => trapper.Active = ActivePopup is not null;

    protected override void OnUpdate()
    {
        if (!request_deactivate_popup)
            return;
        request_deactivate_popup = false;
        DeactivatePopup();
    }

    private void Open(Popup.Type type, object[]? data)
    {
        trapper.Active = true;
        BasePopup popup = popups[(int)type].go.Require<BasePopup>();
        if (popup == ActivePopup)
            return;

        request_deactivate_popup = false;
        closeButton.Active = zel.Nuvik.UserLoggedIn && !zel.Nuvik.connectionError;
        backButton.Active = tab.Active = false;

        LastActivePopup = ActivePopup;
        ActivePopup?.ClosePopup();
        ActivePopup = popup;
        popup.OpenPopup(data);

        animator?.Play(zel.Nuvik.isInGame ? openAnimFromGame : openAnim);
        if (zel.Nuvik.isInGame)
            tab.Active = false;
        else
            galleryBtnComp?.Interactable = GalleryHasSomething;
    }
}
