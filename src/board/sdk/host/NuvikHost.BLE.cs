using Nuvik.Framework.Components;
using Nuvik.Framework.Core.BLE;
using PlandeckAPI;

namespace Nuvik.Framework.Core;

public sealed partial class NuvikHost
{
    private const string _favoriteBLEDevicePrefsKey = "FavoriteBLEDevice";
    private const float _scanTimeout = 10;

    private DeviceManager_BLE? _devManagerBLE;
    private PseudoPairingMode _pseudoPairingMode;
    private FrameTask? _scanTimer;

    /// <summary>The name and address of a board that a scan found.</summary>
    public event Action<string, string>? OnBLEDeviceDiscovered;

    /// <summary>
    /// Ten seconds have passed since the last <see cref="Scan"/>, even if it led to a board. The argument is always false.
    /// </summary>
    public event Action<bool>? OnScanTimeout;

    /// <summary>Looks for BLE boards afresh. The connected one is not reported again.</summary>
    public void Scan()
    {
        if (_devManagerBLE is not { } manager)
            return;

        if (_controllers[0].Nuvik is { IsConnected: true } connected)
            manager.RemoveAllDevicesExcept(connected);
        else
            manager.ClearAvailableDevicesList();

        manager.StopScan();
        manager.StartScan();
        _scanTimer?.Stop();
        _scanTimer = StartTask(EndScanLater(manager));
    }

    /// <summary>Connects to a discovered board and makes it the favourite; false when none has that name.</summary>
    public bool LinkControllerBLE_Name(string deviceName) => LinkChosen(device => device.Name == deviceName);

    /// <summary>Connects to a discovered board and makes it the favourite; false when none has that address.</summary>
    public bool LinkControllerBLE_MAC_Addr(string addr) => LinkChosen(device => device.Address == addr);

    private void StartBLE(HostConfig config)
    {
        _pseudoPairingMode = config.PseudoPairingMode;
        _devManagerBLE = new DeviceManager_BLE();
        _devManagerBLE.OnDeviceDiscovered += HandleDiscoveredDevice;
        if (_pseudoPairingMode != PseudoPairingMode.OFF)
            _devManagerBLE.OnBleDeviceManagerIsInitialized += Scan;
        CreateController();
    }

    private IEnumerator EndScanLater(DeviceManager_BLE manager)
    {
        yield return Wait.RealSeconds(_scanTimeout);
        manager.StopScan();
        OnScanTimeout?.Invoke(false);
    }

    private void HandleDiscoveredDevice(Device discovered)
    {
        var device = (Device_BLE)discovered;
        if (IsFavorite(device))
            Link(device);
        OnBLEDeviceDiscovered?.Invoke(device.Name, device.Address);
    }

    private bool LinkChosen(Func<Device_BLE, bool> isChosen)
    {
        if (_devManagerBLE?.AvailableDevices.Cast<Device_BLE>().FirstOrDefault(isChosen) is not { } device)
            return false;

        if (_pseudoPairingMode != PseudoPairingMode.OFF)
            SaveFavoriteBLEDevicePrefs(device);
        Link(device);
        return true;
    }

    private void Link(Device_BLE device)
    {
        _controllers[0].LinkDevice(device);
        _devManagerBLE?.StopScan();
    }

    private bool IsFavorite(Device_BLE device) =>
        _pseudoPairingMode != PseudoPairingMode.OFF
        && StoredSettings.Has(_favoriteBLEDevicePrefsKey)
        && StoredSettings.GetString(_favoriteBLEDevicePrefsKey) == PairingKeyOf(device);

    private void SaveFavoriteBLEDevicePrefs(Device_BLE device) => StoredSettings.Set(_favoriteBLEDevicePrefsKey, PairingKeyOf(device));

    private string PairingKeyOf(Device_BLE device) => _pseudoPairingMode == PseudoPairingMode.NAME ? device.Name : device.Address;
}
