using Nuvik.Framework.Core.BLE;
using PlandeckAPI;

namespace Nuvik.Framework.Core;

/// <summary>Connects to a BLE board, after the one before it has let go. It never retries: that is for the player to decide.</summary>
public sealed class NuvikControllerBLE : NuvikController
{
    private const float _connectTimeout = 5;

    private bool _linked;

    public override void LinkDevice(Device device)
    {
        if (IsConnected)
            Nuvik!.Disconnect();

        StopAllTasks();
        if (device is Device_BLE board)
            StartTask(Connect(board));
    }

    private IEnumerator Connect(Device_BLE device)
    {
        while (_linked)
            yield return null;

        Owner.Name = $"{device.Name} [{device.Address}]";
        Nuvik?.OnDeviceConnected -= HandleConnected;
        Nuvik?.OnDeviceDisconnected -= HandleDisconnected;
        Nuvik = device;
        device.OnDeviceConnected += HandleConnected;
        device.OnDeviceDisconnected += HandleDisconnected;
        device.Connect();

        yield return Wait.RealSeconds(_connectTimeout);

        // A board that answers later still opens the connection.
        if (!device.IsConnected)
            RaiseClosed();
    }

    private void HandleConnected(Device device)
    {
        RaiseOpened();
        _linked = true;
    }

    private void HandleDisconnected(Device device)
    {
        ForgetSubscriptions();
        RaiseClosed();
        _linked = false;
    }
}
