using System.Text.RegularExpressions;

namespace PlandeckAPI.Platforms.USB;

/// <summary>Finds the serial ports that belong to boards: by name in /dev, or by vendor and product id in the Windows registry.</summary>
/// <param name="VID">The board's USB vendor id, as four hexadecimal digits.</param>
public sealed class DeviceManager_USB(ISerialSystem system, string VID = DeviceManager_USB.DefaultVID) : DeviceManager
{
    public const string DefaultVID = "F41B";

    private const string PlandeckPID = "0100";
    private const string PlandeckBootLoaderPID = "0000";
    private const string UsbRegistryKey = @"SYSTEM\CurrentControlSet\Enum\USB";

    private static readonly string[] DevicePatterns = ["ttyACM*", "cu.usbmodem*"];

    private readonly List<Device_USB> _installedDevices = new(MaxDeviceCount);
    private bool _installedDevicesRecovered;

    public override IReadOnlyList<Device> Discover()
    {
        var searched = system.IsWindows
            ? PluggedInstalledDevices()
            : DevicePatterns.SelectMany(pattern => system.ListEntries("/dev", pattern)).Select(DeviceAt);

        ClearAvailableDevicesList();
        _availableDevices.AddRange(system.ExtraPorts.Select(DeviceAt).Concat(searched).DistinctBy(device => device.COMPort));
        return _availableDevices;
    }

    /// <summary>Adds every port that Windows has ever given to a device with these ids to the installed devices.</summary>
    public void WinRegAssociatedCOMPorts(string vid, string pid)
    {
        var pattern = new Regex(
            $"^VID_{Regex.Escape(vid)}.PID_{Regex.Escape(pid)}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        foreach (var product in system.RegistrySubKeys(UsbRegistryKey).Where(name => pattern.IsMatch(name)))
        {
            foreach (var instance in system.RegistrySubKeys($@"{UsbRegistryKey}\{product}"))
            {
                var key = $@"{UsbRegistryKey}\{product}\{instance}";
                if (system.RegistryText($@"{key}\Device Parameters", "PortName") is { } port)
                    _installedDevices.Add(new Device_USB(system.RegistryText(key, "FriendlyName") ?? "Unknown", port, system));
            }
        }
    }

    private IEnumerable<Device_USB> PluggedInstalledDevices()
    {
        if (!_installedDevicesRecovered)
        {
            WinRegAssociatedCOMPorts(VID, PlandeckPID);
            WinRegAssociatedCOMPorts(VID, PlandeckBootLoaderPID);
            _installedDevicesRecovered = true;
        }

        var present = system.PortNames.ToHashSet();
        return _installedDevices.Where(device => present.Contains(device.COMPort));
    }

    private Device_USB DeviceAt(string path) => new($"Plandeck ({path})", path, system);
}
