namespace Falvin.Shell;

/// <summary>A page that is reached from the settings and leads back to them.</summary>
public abstract class SettingsPage : BasePopup
{
    protected override void OnEnable()
    {
        base.OnEnable();
        GoBackTo(Popup.Type.SETTINGS);
        Manager.EnableTab(true);
    }
}
