namespace Falvin.Shell;

/// <summary>Runs the synchronisation, and leads to the profiles however that ends.</summary>
public sealed class SyncingPopup : BasePopup
{
    /// <summary>The panel that asks a parent for permission.</summary>
    public SceneObject trackingPopup = null!;

    private bool syncing;
    private bool syncing_completed;
    private bool isDeclined;

    public bool permissionGranted { get; private set; }

    /// <summary>Shows the permission panel until it is answered, or until this popup is replaced.</summary>
    public IEnumerator WaitConfirm()
    {
        (trackingPopup.Active, isDeclined) = (true, false);
        while (!permissionGranted && !isDeclined && IsActive)
            yield return null;
        trackingPopup.Active = false;
    }

    public void ConfirmCallback() => permissionGranted = true;

    /// <summary>Plays on without the backend. The next synchronisation asks again.</summary>
    public void DeclineCallback() => isDeclined = true;

    public void on_sync_complete(bool result) => syncing_completed = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        // One that a lost board interrupted is still running, and a second would work on the same files.
        bool isUnderWay = syncing && !syncing_completed;
        (syncing, syncing_completed) = (true, false);
        if (!isUnderWay)
            Backend.sync(on_sync_complete);
    }

    protected override void OnUpdate()
    {
        if (!syncing || !syncing_completed)
            return;
        syncing = false;
        PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT);
    }
}
