/*
 * Drives a scan-and-connect panel for boards reached over BLE. OnStart checks the host's mode,
 * then subscribes to the host and its controller 0. Scan empties the list and starts a search,
 * discovered names are appended as they arrive, and choosing one asks the host to link by that
 * name. The indicator follows the controller's connection events.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Core;

namespace Nuvik.Framework.Samples.UI;

/// <summary>Scans for BLE boards, lists them and connects the chosen one. It hides itself in any other mode.</summary>
public sealed class BluetoothUI : Component
{
    private const float IconStep = -2;

    /// <summary>
    /// Fills index 0, so discovered boards start at index 1 and Scan can reset the selection to 0.
    /// </summary>
    private static readonly DropdownOption Blank = new(" ");

    private NuvikHost? _nuvikHost;
    private NuvikController? _controller;

    public Dropdown? DevicesDropDown { get; init; }

    public Button? ScanButton { get; init; }

    public Image? ScanningIcon { get; init; }

    public Image? ConnectionStatusIndicator { get; init; }

    protected override void OnStart()
    {
        // The pattern also fails when there is no host. The fields then stay null, and OnDestroy
        // has nothing to unsubscribe.
        if (NuvikHost.Instance is not { Mode: NuvikHost.ConnectionMode.BLE } host)
        {
            Owner.Active = false;
            return;
        }
        (_nuvikHost, _controller) = (host, host.GetController(0));
        if (_controller is not null)
        {
            _controller.OnConnectionOpened += UpdateIndicator;
            _controller.OnConnectionClosed += UpdateIndicator;
            UpdateIndicator();
        }
        if (DevicesDropDown is { } devices)
        {
            host.OnBLEDeviceDiscovered += AddDeviceToDropdown;
            // Options is read when the event fires, so the index is looked up in the list that
            // Scan last put there.
            devices.Changed += index => Connect(devices.Options[index].Text);
            devices.Options.Add(Blank);
        }
        ScanButton?.Clicked += Scan;
        // The event passes its own bool, which decides whether the icon shows.
        host.OnScanTimeout += EnableScanningIcon;
        EnableScanningIcon(false);
    }

    protected override void OnUpdate() => ScanningIcon?.Transform.RotateLocal(Vector3.UnitZ, IconStep);

    protected override void OnDestroy()
    {
        _controller?.OnConnectionOpened -= UpdateIndicator;
        _controller?.OnConnectionClosed -= UpdateIndicator;
        _nuvikHost?.OnBLEDeviceDiscovered -= AddDeviceToDropdown;
        _nuvikHost?.OnScanTimeout -= EnableScanningIcon;
    }

    private void Scan()
    {
        DevicesDropDown?.Options = [Blank];
        DevicesDropDown?.Value = 0;
        _nuvikHost?.Scan();
        EnableScanningIcon(true);
    }

    private void Connect(string deviceName)
    {
        // Only a successful link hides the icon; after a failed one it stays as it was.
        if (_nuvikHost?.LinkControllerBLE_Name(deviceName) == true)
            EnableScanningIcon(false);
    }

    /// <summary>
    /// A missing controller counts as disconnected and gives red.
    /// </summary>
    private void UpdateIndicator() => ConnectionStatusIndicator?.Color = _controller is { IsConnected: true } ? Color.Green : Color.Red;

    private void EnableScanningIcon(bool value) => ScanningIcon?.Enabled = value;

    private void AddDeviceToDropdown(string deviceName, string deviceMACAddress) => DevicesDropDown?.Options.Add(new(deviceName));
}
