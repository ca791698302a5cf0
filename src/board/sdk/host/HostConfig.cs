using Nuvik.Framework.Core;
using PlandeckAPI.Platforms.USB;

namespace Nuvik.Framework.Components;

/// <summary>Says how boards are reached, and makes the host exist. The host reads it once, when it is created.</summary>
public sealed class HostConfig : Component
{
    /// <summary>Without it, Android reports nothing to a BLE scan.</summary>
    public const string LocationPermission = "android.permission.ACCESS_FINE_LOCATION";

    public NuvikHost.ConnectionMode ConnectionMode { get; set; }

    public NuvikHost.PseudoPairingMode PseudoPairingMode { get; set; }

    public ISerialSystem SerialSystem { get; set; } = new SerialSystem();

    /// <summary>The vendor id by which boards are found on Windows.</summary>
    public string UsbVendorId { get; set; } = DeviceManager_USB.DefaultVID;

    /// <summary>Null on a system that asks for none.</summary>
    public IPlatformPermissions? Permissions { get; set; }

    protected override void OnWake() => _ = NuvikHost.Instance;

    protected override void OnStart()
    {
        if (Permissions?.IsGranted(LocationPermission) == false)
            Permissions.Request(LocationPermission);
    }
}
