namespace Falvin.Shell;

/// <summary>Announces the connected board, and then goes back to the game or on to the synchronisation.</summary>
public sealed class ConnectSuccessPopup : GreetingPopup
{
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
