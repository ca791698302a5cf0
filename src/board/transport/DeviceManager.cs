namespace PlandeckAPI;

/// <summary>Finds the boards that one transport can reach, and owns their device objects.</summary>
public abstract class DeviceManager
{
    protected const int MaxDeviceCount = 8;

    protected readonly List<Device> _availableDevices = new(MaxDeviceCount);

    /// <summary>The devices usable now, in the order they were found.</summary>
    public IReadOnlyList<Device> AvailableDevices => _availableDevices;

    public abstract IReadOnlyList<Device> Discover();

    public virtual void ClearAvailableDevicesList() => _availableDevices.Clear();

    public virtual void RemoveAllDevicesExcept(Device device)
    {
        foreach (var other in _availableDevices.FindAll(available => available != device))
            RemoveOneDevice(other);
    }

    public virtual void RemoveOneDevice(Device device) => _availableDevices.Remove(device);
}
