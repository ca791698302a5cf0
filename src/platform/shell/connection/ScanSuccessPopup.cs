using Falvin.Engine.UI;
using static kel.SceneObjectExtensions;

namespace Falvin.Shell;

/// <summary>Lets the player pick one of the boards that were found. Data: their names.</summary>
public sealed class ScanSuccessPopup : BasePopup
{
    /// <summary>One line of the list: a button with a label named "BoardName".</summary>
    public Template deviceLinePrefab = null!;

    public SceneObject scanContent = null!;
    public Button scanButton = null!;
    public List<string> devices = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        devices = [.. popupData.OfType<string>()];
        scanButton.SetAction(() =>
        {
            PDConnectionManager.Scan();
            Navigation.ClickedAtLaunch("nuvik_board_found_refresh");
        });

        PopupWidgets.Empty(scanContent);
        devices.ForEach(AddLine);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        devices.Clear();
    }

    private void AddLine(string name)
    {
        SceneObject line = deviceLinePrefab.Spawn(scanContent);
        line.Find("BoardName", recursively: true)?.Require<Label>().Text = name;
        line.Get<Button>()?.Clicked += () =>
        {
            PDConnectionManager.instance?.ConnectDevice(name);
            Navigation.ClickedAtLaunch("nuvik_board_found_connect");
        };
    }
}
