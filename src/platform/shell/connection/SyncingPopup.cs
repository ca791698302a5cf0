namespace Falvin.Shell;

/// <summary>Runs the synchronisation, and leads to the profiles however that ends.</summary>
public sealed class SyncingPopup : BasePopup
{
    /// <summary>The panel that asks a parent for permission.</summary>
    public SceneObject trackingPopup = null!;

    private bool syncing;
    private bool syncing_completed;
    private bool isRunning;
    private bool isDeclined;

    public bool permissionGranted { get; private set; }

    /// <summary>
    /// Starts the synchronisation, unless one is still running: one that a lost board interrupted, or one begun while the board was
    /// greeted. A second would work on the same files. When it ends, this popup leads on at once if it is open, or as soon as it opens.
    /// </summary>
    public void BeginSync()
    {
        if (isRunning)
            return;
        (isRunning, syncing_completed) = (true, false);
        Backend.sync(on_sync_complete);
    }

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

    public void on_sync_complete(bool result) => (isRunning, syncing_completed) = (false, true);

    protected override void OnEnable()
    {
        base.OnEnable();
        syncing = true;
        if (!syncing_completed)
            BeginSync();
    }

    protected override void OnUpdate()
    {
        if (!syncing || !syncing_completed)
            return;
        (syncing, syncing_completed) = (false, false);
        PopupManager.OpenPopup(Popup.Type.PROFILE_SELECT);
    }
}
