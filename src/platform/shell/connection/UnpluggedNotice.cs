using Falvin.Engine.UI;
using Nuvik.Framework.Core;

namespace Falvin.Shell;

/// <summary>Asks for the cable while a USB board is missing. Over BLE the scanning popups do that.</summary>
public sealed class UnpluggedNotice : Component
{
    private const float SearchSeconds = 3;

    public Reveal sheet = null!;

    private NuvikHost host = null!;
    private bool isShown;
    private float sinceSearch;

    protected override void OnStart()
    {
        host = NuvikHost.Instance;
        Enabled = host.Mode == NuvikHost.ConnectionMode.USB;
    }

    protected override void OnUpdate()
    {
        Show(host.GetController(0) is not { IsConnected: true });

        // A controller reopens the port that it had, but the board may turn up on another, or for the first time.
        if (!isShown || (sinceSearch += Time.RealDelta) < SearchSeconds)
            return;
        sinceSearch = 0;
        host.RefreshAvailableDevices_USB();
    }

    private void Show(bool isMissing)
    {
        if (isShown == isMissing)
            return;
        isShown = isMissing;
        if (isMissing)
            sheet.Show();
        else
            sheet.Hide();
    }
}
