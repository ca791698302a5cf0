/*
 * Keeps a panel of product facts and a battery icon in step with NuvikInfo, and sends a new name
 * to the board. Events from NuvikInfo and its controller only raise flags; OnUpdate does the
 * drawing and then lowers them. Renaming runs directly from the button's click.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples.UI;

/// <summary>Shows what the <see cref="NuvikInfo"/> on its object knows about the board and its battery, and renames the board.</summary>
public sealed class NuvikInfosUI : Component
{
    private NuvikInfo _nuvikInfo = null!;
    /// <summary>
    /// Work waiting for the next OnUpdate. Several events of one kind between two updates lead to a
    /// single refresh.
    /// </summary>
    private bool _batteryStatusUpdate, _productInfosUpdate, _resetUI;

    public Label? ProductInfos { get; init; }

    public Image? BatteryLevelIcon { get; init; }

    public Sprite? BatteryLevelFullSprite { get; init; }

    public Sprite? BatteryLevelMidSprite { get; init; }

    public Sprite? BatteryLevelLowSprite { get; init; }

    public Sprite? BatteryLevelCriticalSprite { get; init; }

    public Sprite? BatteryChargingSprite { get; init; }

    public Button? SetDeviceNameButton { get; init; }

    public TextInput? SetDeviceNameInputField { get; init; }

    protected override void OnStart()
    {
        // These four are used later without null checks, so the component switches itself off if
        // one is missing. The sprites may be null.
        if (ProductInfos is null || BatteryLevelIcon is null || SetDeviceNameButton is null || SetDeviceNameInputField is null)
        {
            EngineLog.Info("NuvikInfosUI is missing references to UI elements.");
            Enabled = false;
            return;
        }
        // The text is read at the click, not when the handler is attached.
        SetDeviceNameButton.Clicked += () => SetDeviceName(SetDeviceNameInputField.Text);
        _nuvikInfo = Owner.Require<NuvikInfo>();
        _nuvikInfo.OnProductInfoUpdate += () => _productInfosUpdate = true;
        _nuvikInfo.OnBatteryStatusChange += () => _batteryStatusUpdate = true;
        _nuvikInfo.Controller?.OnConnectionClosed += AskForReset;
    }

    protected override void OnUpdate()
    {
        if (_batteryStatusUpdate)
            RefreshBatteryState();
        if (_productInfosUpdate)
            RefreshInfos();
        // Comes after both refreshes, so a closed connection wins over news flagged in the same
        // frame and leaves the panel blank.
        if (_resetUI)
            (ProductInfos!.Text, BatteryLevelIcon!.Color, BatteryLevelIcon.Sprite) = ("", Color.White.WithAlpha(0), null);
        _batteryStatusUpdate = _productInfosUpdate = _resetUI = false;
    }

    /// <summary>
    /// The field is still null if OnStart stopped early, hence the check despite its non-null type.
    /// </summary>
    protected override void OnDestroy() => _nuvikInfo?.Controller?.OnConnectionClosed -= AskForReset;

    /// <summary>
    /// Uses a decimal point in any culture: (1.5, 2, 3) gives "1.5x2x3".
    /// </summary>
    private static string Sides(Vector3 size) => FormattableString.Invariant($"{size.X}x{size.Y}x{size.Z}");

    private void AskForReset() => _resetUI = true;

    private void RefreshBatteryState()
    {
        // Undoes the transparency that the icon has at first and after a reset.
        BatteryLevelIcon!.Color = Color.White;
        // External power outranks the level. The bounds are exclusive: 76 shows full, 75 mid, 50
        // low and 25 critical. A level above 100 keeps the sprite already shown.
        BatteryLevelIcon.Sprite = _nuvikInfo.IsPowerSupplyPlugged ? BatteryChargingSprite : _nuvikInfo.BatteryLevel switch
        {
            > 100 => BatteryLevelIcon.Sprite,
            > 75 => BatteryLevelFullSprite,
            > 50 => BatteryLevelMidSprite,
            > 25 => BatteryLevelLowSprite,
            _ => BatteryLevelCriticalSprite,
        };
    }

    private void RefreshInfos() => ProductInfos!.Text =
        $"Username: {_nuvikInfo.Username}\n"
        + $"MAC address: {_nuvikInfo.MAC_Address_str}\n"
        + $"HwVersion: {_nuvikInfo.HwVersion}\n"
        + $"FwVersion: {_nuvikInfo.FwVersion}\n"
        + $"Serial #: {_nuvikInfo.SerialNumber}\n"
        + $"HUID: {_nuvikInfo.HUID}\n"
        + $"Model name: {_nuvikInfo.ModelName}\n"
        + $"Product dimensions: {Sides(_nuvikInfo.ProductDimensions)}\n"
        + $"Active area: {Sides(_nuvikInfo.ActiveArea)}\n";

    private void SetDeviceName(string name)
    {
        if (name == "")
        {
            EngineLog.Warning("Couldn't change device name, input field text is empty.");
            return;
        }
        // The old facts go before the request. If the board refuses the name, they stay blank
        // until the next product update, and the typed name remains for another try.
        ProductInfos!.Text = "";
        if (!_nuvikInfo.SetUsername(name))
            return;
        _nuvikInfo.UpdateProductInfos();
        SetDeviceNameInputField!.Text = "";
    }
}
