using Nuvik.Framework.Components;
using PlandeckAPI.Platforms.USB;

namespace Nuvik.Framework.Core;

public sealed partial class NuvikHost
{
    private DeviceManager_USB? _devManagerUSB;

    /// <summary>A USB board was linked to the controller with this id, whether or not its port opened.</summary>
    public event Func<int, bool>? OnNuvikControllerUSBLinked;

    /// <summary>
    /// Searches the serial ports, and links each board that has no controller yet to the first one that is not connected.
    /// </summary>
    public void RefreshAvailableDevices_USB()
    {
        if (_devManagerUSB?.Discover().Cast<Device_USB>().ToList() is not { } devices)
            return;

        var id = 0;
        foreach (var device in devices)
        {
            if (_controllers.Count < devices.Count)
                CreateController();
            if (_controllers.Cast<NuvikControllerUSB>().Any(controller => controller.Holds(device.COMPort)))
                continue;

            while (GetController(id) is { IsConnected: true })
                id++;
            if (id == _controllers.Count)
                CreateController();

            _controllers[id].LinkDevice(device);
            OnNuvikControllerUSBLinked?.Invoke(id);
        }
    }

    private void StartUSB(HostConfig config)
    {
        _devManagerUSB = new DeviceManager_USB(config.SerialSystem, config.UsbVendorId);
        RefreshAvailableDevices_USB();
        if (_devManagerUSB.AvailableDevices.Count == 0)
            EngineLog.Warning("Could not find any available Nuvik device on host.");
    }
}
