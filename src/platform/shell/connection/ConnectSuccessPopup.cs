namespace Falvin.Shell;

/// <summary>Announces the connected board, and then goes back to the game or on to the synchronisation.</summary>
public sealed class ConnectSuccessPopup : GreetingPopup
{
    protected override void OnEnable()
    {
        base.OnEnable();
        // The family is made ready while the board is greeted, so that little or nothing is left to wait for behind the syncing popup.
        if (!zel.Nuvik.UserLoggedIn)
            PopupManager.Required.popups[(int)Popup.Type.SYNCING].go.Require<SyncingPopup>().BeginSync();
    }

    protected override void Greet(string name)
    {
        EngineLog.Info($"connectedText {connectedText} - translator {Backend.translator}");
        base.Greet(name);
    }

    protected override void MoveOn()
    {
        if (zel.Nuvik.UserLoggedIn)
        {
            Manager.CloseTab();
            return;
        }
        Navigation.ShownAtLaunch("nuvik_synch");
        PopupManager.OpenPopup(Popup.Type.SYNCING);
    }
}
