/*
 * Turns named bridge calls into messages whose fields are joined by '~', with a virtual board
 * behind them. Scan and connect calls only set flags; OnUpdate acts on those, opening the board's
 * link and sending advertisements. Once connected, host writes go straight to the board, and the
 * board's step returns its bytes through Deliver. Messages leave through Answer, which queues them
 * during a pause. Disconnecting, deinitializing and losing the board all pass through Hang, which
 * gives the link up.
 */
using System.Collections.Concurrent;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Core.BLE;

namespace Falvin.StandIns.Board;

/// <summary>Stands in for a tablet's BLE bridge, with one virtual board in range. Its answers arrive between frames.</summary>
public sealed class VirtualBridge(VirtualBoard board) : Component, IBluetoothBridge, IPlatformPermissions, IBoardLink
{
    private const int NotificationSize = 20;
    private const float AdvertisingInterval = 0.5f;
    private const int SignalStrength = -48;

    private static readonly string Address = VirtualIdentity.Address;
    private static readonly string Service = BLEInterface.FullUUID(DeviceManager_BLE.ServiceUUID);
    private static readonly string Primary = Device_BLE.CharacteristicUUID1.ToLowerInvariant();
    private static readonly string Secondary = Device_BLE.CharacteristicUUID2.ToLowerInvariant();

    private readonly HashSet<string> granted = [];
    private readonly ConcurrentQueue<string> heldBack = [];
    /// <summary>
    /// Most data calls in Call need isConnected, so it must be true before the host is told that
    /// the device is ready.
    /// </summary>
    private volatile bool isConnected, isPaused;
    /// <summary>
    /// A connection request stays pending here until the board accepts it or Hang cancels it.
    /// </summary>
    private bool isConnecting, isScanning;
    private float secondsUntilAdvertisement;

    // A name cannot carry the separator through the bridge's messages.
    private string Name => board.Identity.Name.Replace('~', '-');

    public bool IsGranted(string permission) => granted.Contains(permission);

    /// <summary>
    /// Grants at once, with no prompt. Advertise stays silent until the location permission has
    /// been requested this way.
    /// </summary>
    public void Request(string permission) => granted.Add(permission);

    public void Call(string method, params ReadOnlySpan<object> arguments)
    {
        // A case needs the name, the argument types and its guard to match. Anything else falls
        // through without an answer, so a write while disconnected is dropped silently.
        switch (method, arguments.ToArray())
        {
            case ("androidBluetoothInitialize", _):
                Answer("Initialized");
                break;
            case ("androidBluetoothDeInitialize", _):
                Hang();
                isScanning = false;
                Answer("DeInitialized");
                break;
            case ("androidBluetoothPause", [bool paused]):
                Pause(paused);
                break;
            // Each scan request restarts the countdown, so the first advertisement comes half a
            // second later. A filter that leaves out the board's service ends a scan already
            // running.
            case ("androidBluetoothScanForPeripheralsWithServices", [string services, _]):
                (isScanning, secondsUntilAdvertisement) = (OffersAny(services), AdvertisingInterval);
                break;
            case ("androidBluetoothStopScan", _):
                isScanning = false;
                break;
            case ("androidBluetoothRetrieveListOfPeripheralsWithServices", [string services]) when isConnected && OffersAny(services):
                Answer($"RetrievedConnectedPeripheral~{Address}~{Name}");
                break;
            // Nothing is answered yet: OnUpdate makes the connection. A foreign address also
            // cancels a pending attempt.
            case ("androidBluetoothConnectToPeripheral", [string address]):
                isConnecting = address == Address && !isConnected;
                break;
            case ("androidBluetoothDisconnectPeripheral", [string address]):
                Disconnect(address);
                break;
            case ("androidBluetoothDisconnectAll", _):
                Disconnect(Address);
                break;
            // The answer confirms only that the bytes were handed over; the board obeys them in
            // its next step.
            case ("androidSendBuffer", [byte[] bytes]) when isConnected:
                board.Receive(bytes);
                Answer($"valueForDescriptorWritten~{Address}");
                break;
            // Only the first length bytes count, and a length beyond the array throws.
            case ("androidWriteCharacteristic", [_, _, string characteristic, byte[] bytes, int length, _]) when isConnected:
                board.Receive(bytes[..length]);
                Answer($"DidWriteCharacteristic~{characteristic}");
                break;
            // A read gets an empty value: nothing follows the last separator.
            case ("androidReadCharacteristic", [string address, _, string characteristic]) when isConnected:
                Answer($"DidUpdateValueForCharacteristic~{address}~{characteristic}~");
                break;
            // No subscription is recorded, and Deliver sends on both characteristics regardless.
            case ("androidSubscribeCharacteristic" or "androidUnsubscribeCharacteristic", [string address, _, string characteristic]):
                Answer($"DidUpdateNotificationStateForCharacteristic~{address}~{characteristic}");
                break;
        }
    }

    void IBoardLink.Deliver(byte[] bytes, bool primary)
    {
        // Splits a report into notifications of at most 20 bytes, in order: 45 bytes leave as 20,
        // 20 and 5. An empty report sends nothing.
        for (var start = 0; start < bytes.Length; start += NotificationSize)
        {
            var data = Convert.ToBase64String(bytes, start, Math.Min(NotificationSize, bytes.Length - start));
            Answer($"DidUpdateValueForCharacteristic~{Address}~{(primary ? Primary : Secondary)}~{data}");
        }
    }

    /// <summary>
    /// The board has cleared its link before it calls this, so the Close inside Hang changes
    /// nothing, and the host just hears of the disconnection.
    /// </summary>
    void IBoardLink.Drop() => Disconnect(Address);

    protected override void OnUpdate()
    {
        // Open refuses while the board is unavailable or linked elsewhere, so a pending request is
        // tried again in each update.
        if (isConnecting && board.Open(this))
            AnnounceConnection();

        secondsUntilAdvertisement -= Time.RealDelta;
        if (isScanning && secondsUntilAdvertisement <= 0)
            Advertise();
    }

    /// <summary>
    /// An empty filter accepts the board. Otherwise one match among the entries between '|' is
    /// enough, after each is expanded to its full form, whatever its case.
    /// </summary>
    private static bool OffersAny(string services) =>
        services == "" || services.Split('|').Any(uuid => BLEInterface.FullUUID(uuid).Equals(Service, StringComparison.OrdinalIgnoreCase));

    private void Advertise()
    {
        // Restarts even when nothing is sent, so a board that comes back is noticed at a later
        // interval of the same scan.
        secondsUntilAdvertisement = AdvertisingInterval;
        if (board.IsAvailable && !isConnected && IsGranted(HostConfig.LocationPermission))
            Answer(FormattableString.Invariant($"DiscoveredPeripheral~{Address}~{Name}~{SignalStrength}~"));
    }

    private void AnnounceConnection()
    {
        (isConnecting, isConnected) = (false, true);
        Answer($"ConnectedPeripheral~{Address}");
        Answer($"DiscoveredService~{Address}~{Service}");
        Answer($"DiscoveredCharacteristic~{Address}~{Service}~{Primary}");
        Answer($"DiscoveredCharacteristic~{Address}~{Service}~{Secondary}");
        Answer($"DeviceReady~{Address}");
    }

    // Answered even when there is no connection: the controller waits for it before it connects again.
    private void Disconnect(string address)
    {
        // A foreign address is answered too, but leaves this connection alone.
        if (address == Address)
            Hang();
        Answer($"DisconnectedPeripheral~{address}");
    }

    private void Hang()
    {
        // May be repeated, because Close ignores a link that the board does not hold.
        isConnected = isConnecting = false;
        board.Close(this);
    }

    private void Pause(bool paused)
    {
        // Must be cleared before the queue is emptied, or Answer would put each message straight
        // back and the loop would not end.
        isPaused = paused;
        while (!paused && heldBack.TryDequeue(out var message))
            Answer(message);
    }

    private void Answer(string message)
    {
        if (isPaused)
            heldBack.Enqueue(message);
        else
            Scenes.SendMessage(BLEInterface.ReceiverName, nameof(BluetoothDeviceScript.OnBluetoothMessage), message);
    }
}
