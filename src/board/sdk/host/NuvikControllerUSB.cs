using PlandeckAPI;
using PlandeckAPI.Platforms.USB;

namespace Nuvik.Framework.Core;

/// <summary>Opens a USB board's port at once, and after a loss keeps trying to open it again.</summary>
public sealed class NuvikControllerUSB : NuvikController
{
    private const int _reconnectInterval = 3;

    private bool _hasOpened;

    public override void LinkDevice(Device device)
    {
        StopAllTasks();
        Owner.Name = $"{ID}: {device.Name}";
        Nuvik?.OnConnectionLost -= HandleConnectionLost;
        Nuvik = device;
        device.OnConnectionLost += HandleConnectionLost;

        _hasOpened = device.Connect();
        if (_hasOpened)
        {
            EngineLog.Info($"{device.Name} is connected.");
            RaiseOpened();
        }
        else
        {
            EngineLog.Warning($"{device.Name} failed to connect.");
            RaiseClosed();
        }
    }

    /// <summary>
    /// Whether this has the port open or is waiting for it to come back. A port that never opened is free to be tried again.
    /// </summary>
    internal bool Holds(string port) => _hasOpened && (Nuvik as Device_USB)?.COMPort == port;

    // On whichever thread noticed the loss.
    private void HandleConnectionLost()
    {
        var device = Nuvik!;
        EngineLog.Warning($"{device.Name} has been disconnected, please reconnect the device.");
        NuvikHost.ExecuteOnMainThread.Enqueue(() =>
        {
            if (!IsRunning)
                return;

            ForgetSubscriptions();
            RaiseClosed();
            StartTask(Reconnect(device));
        });
    }

    private IEnumerator Reconnect(Device device)
    {
        // Once the port has opened, a new loss starts a task of its own.
        do
        {
            yield return Wait.RealSeconds(_reconnectInterval);
        }
        while (!device.Connect());

        EngineLog.Info($"{device.Name} reconnection successful.");
        RaiseOpened();
    }
}
