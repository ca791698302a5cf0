/*
 * Starts the BLE bridge on construction and turns each newly found address into a Device_BLE in
 * the inherited list. The receiver behind BLEInterface keeps its own list of reported addresses,
 * so clearing or trimming has to be done to both.
 */
using PlandeckAPI;

namespace Nuvik.Framework.Core.BLE;

/// <summary>Finds boards by scanning for their GATT service.</summary>
public sealed class DeviceManager_BLE : DeviceManager
{
    public const string ServiceUUID = "5656";

    private readonly string[] servicesArr = [ServiceUUID];

    /// <summary>
    /// Initialized already runs inside this call, before anyone can subscribe; subscribers hear
    /// only the bridge's later answer.
    /// </summary>
    public DeviceManager_BLE() => BLEInterface.Initialize(Initialized, Failed);

    public event Action<Device>? OnDeviceDiscovered;

    /// <summary>The bridge is ready to scan.</summary>
    public event Action? OnBleDeviceManagerIsInitialized;

    public bool IsBLEDeviceManagerInitialized { get; private set; }

    public void StartScan()
    {
        BLEInterface.StopScan();
        BLEInterface.ScanForPeripheralsWithServices(servicesArr, PeripheralDiscovered, null, rssiOnly: false);
    }

    public void StopScan() => BLEInterface.StopScan();

    /// <summary>The devices that scans have found so far.</summary>
    public override IReadOnlyList<Device> Discover() => _availableDevices;

    public override void ClearAvailableDevicesList()
    {
        base.ClearAvailableDevicesList();
        // Otherwise the receiver would hold back the forgotten addresses, and no scan would find
        // them again.
        BLEInterface.ClearDiscoveredDeviceList();
    }

    public override void RemoveAllDevicesExcept(Device device)
    {
        base.RemoveAllDevicesExcept(device);
        BLEInterface.RemoveAllDiscoveredDevicesExcept(((Device_BLE)device).Address);
    }

    public bool IsNewDevice(string address) => _availableDevices.Cast<Device_BLE>().All(device => device.Address != address);

    private void PeripheralDiscovered(string address, string name)
    {
        // The receiver's list can be cleared separately, so a known address may come again.
        if (!IsNewDevice(address))
            return;

        var device = new Device_BLE(name, address);
        _availableDevices.Add(device);
        OnDeviceDiscovered?.Invoke(device);
    }

    private void Initialized()
    {
        IsBLEDeviceManagerInitialized = true;
        BLEInterface.Log("[DeviceManager_BLE] Initialization had succeeded");
        OnBleDeviceManagerIsInitialized?.Invoke();
    }

    private void Failed(string error)
    {
        // The handler stays registered, so a later bridge error also lands here and resets the
        // flag.
        IsBLEDeviceManagerInitialized = false;
        BLEInterface.Log("[DeviceManager_BLE] Initialization had failed");
        EngineLog.Warning($"Bluetooth is not available: {error}");
    }
}
