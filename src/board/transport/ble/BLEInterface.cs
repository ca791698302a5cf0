/*
 * Turns static calls into named calls on the platform's bridge and keeps the callers' handlers on
 * one receiver component, which the bridge's answers come back to. Request methods that take
 * handlers store them first and then call the bridge, so an answer finds them in place. Initialize
 * has to come first: without a live receiver handlers are dropped, and without a bridge the calls
 * do nothing. Each kind of answer has a single handler slot here, so a later request replaces the
 * handler of an earlier one, and null silences it.
 */
namespace Nuvik.Framework.Core.BLE;

/// <summary>Calls the platform's BLE bridge, and registers the handlers that its answers are routed to.</summary>
public static partial class BLEInterface
{
    public const string ReceiverName = "BluetoothLEReceiver";

    private static IBluetoothBridge? _android;
    private static BluetoothDeviceScript? bluetoothDeviceScript;

    /// <summary>
    /// Clearing the factory also drops the cached bridge through the setter, so a restart in the
    /// same process does not go on with the old one.
    /// </summary>
    static BLEInterface() => Runtime.Stopped += () => GetInstance = null;

    /// <summary>Obtains the bridge, at the next initialisation; null on a platform that has none.</summary>
    public static Func<IBluetoothBridge>? GetInstance
    {
        get;
        // Any assignment forgets the current bridge. Calls then do nothing until Initialize asks
        // the new factory.
        set => (field, _android) = (value, null);
    }

    /// <summary>
    /// The static field can outlive its scene object, for instance when the engine stops and
    /// destroys everything, so use goes through this check.
    /// </summary>
    private static BluetoothDeviceScript? Receiver => bluetoothDeviceScript.IfAlive();

    /// <summary>
    /// Makes the receiver and starts the bridge. The first handler is called at once, and again when the bridge is ready.
    /// </summary>
    public static BluetoothDeviceScript Initialize(Action? initialized, Action<string>? error)
    {
        // A live receiver is reused with its other handlers and its list of reported addresses.
        var receiver = bluetoothDeviceScript = Receiver ?? new SceneObject(ReceiverName).KeepAcrossLoads().Attach<BluetoothDeviceScript>();
        receiver.InitializedAction = initialized;
        receiver.ErrorAction = error;
        // This runs the handler before Initialize returns, with or without a bridge. On a first
        // initialisation _android is still null here, so bridge calls made inside the handler have
        // no effect.
        receiver.OnBluetoothMessage("Initialized");

        _android ??= GetInstance?.Invoke();
        _android?.Call("androidBluetoothInitialize", true, false);
        return receiver;
    }

    public static void DeInitialize(Action? deinitialized)
    {
        // The message below runs FinishDeInitialize and then this handler, all before the bridge
        // is told. The bridge itself stays cached for a later Initialize.
        Receiver?.DeinitializedAction = deinitialized;
        Receiver?.OnBluetoothMessage("DeInitialized");
        _android?.Call("androidBluetoothDeInitialize");
    }

    public static void FinishDeInitialize()
    {
        Receiver?.Owner.Destroy();
        // With the field cleared, the next Initialize makes a new receiver, whatever state the
        // destroyed one is in.
        bluetoothDeviceScript = null;
    }

    public static void PauseMessages(bool isPaused) => _android?.Call("androidBluetoothPause", isPaused);

    public static void ScanForPeripheralsWithServices(
        string[]? serviceUUIDs, Action<string, string>? discovered, Action<string, string, int, byte[]>? discoveredWithAdvertising,
        bool rssiOnly)
    {
        // The list of reported addresses is not cleared here, so a peripheral found by an earlier
        // scan reaches only the advertising handler.
        Receiver?.DiscoveredPeripheralAction = discovered;
        Receiver?.DiscoveredPeripheralWithAdvertisingInfoAction = discoveredWithAdvertising;
        _android?.Call("androidBluetoothScanForPeripheralsWithServices", Join(serviceUUIDs), rssiOnly);
    }

    public static void RetrieveListOfPeripheralsWithServices(string[]? serviceUUIDs, Action<string, string>? retrieved)
    {
        Receiver?.RetrievedConnectedPeripheralAction = retrieved;
        // Retrieved addresses are added to the list without a check for duplicates, so it has to
        // start empty.
        ClearDiscoveredDeviceList();
        _android?.Call("androidBluetoothRetrieveListOfPeripheralsWithServices", Join(serviceUUIDs));
    }

    public static void StopScan() => _android?.Call("androidBluetoothStopScan");

    /// <summary>Lets every peripheral be reported again.</summary>
    public static void ClearDiscoveredDeviceList() => Receiver?.DiscoveredDeviceList.Clear();

    public static void RemoveAllDiscoveredDevicesExcept(string deviceAddress) =>
        Receiver?.DiscoveredDeviceList.RemoveAll(address => address != deviceAddress);

    public static void DisconnectAll() => _android?.Call("androidBluetoothDisconnectAll");

    public static void ConnectToPeripheral(
        string name, Action<string>? connected, Action<string, string>? service, Action<string, string, string>? characteristic,
        Action<string>? disconnected)
    {
        // ReadyAction and DataReceived keep what an earlier QORVI_ConnectToPeripheral put there.
        Connect(name, connected, service, characteristic, disconnected);
        Log("ConnectToPeripheral");
    }

    /// <summary>Connects to a board. The bridge subscribes to its characteristics by itself, and then reports it ready.</summary>
    public static void QORVI_ConnectToPeripheral(
        string address, Action<string>? connected, Action<string, string>? service, Action<string, string, string>? characteristic,
        Action<string>? ready, Action<string, string, byte[]>? data, Action<string>? disconnected)
    {
        Receiver?.ReadyAction = ready;
        Receiver?.DataReceived = data;
        Connect(address, connected, service, characteristic, disconnected);
        Log("Invoked connect to peripheral");
    }

    public static void DisconnectPeripheral(string name, Action<string>? disconnected)
    {
        // This slot is separate from the one filled on connecting; a disconnect message calls
        // both.
        Receiver?.DisconnectedPeripheralAction = disconnected;
        _android?.Call("androidBluetoothDisconnectPeripheral", name);
    }

    /// <summary>Sends bytes to the connected board; the bridge cuts them into packets of a size it chooses.</summary>
    public static void QORVI_sendData(byte[] frame, int packetLength, Action<string>? descriptorWritten)
    {
        // Each send replaces this handler, so an answer goes to the one given with the latest
        // send.
        Receiver?.ValueForDescriptorWritten = descriptorWritten;
        _android?.Call("androidSendBuffer", frame);
        Log("Send buffer");
    }

    public static void Log(string message) => _android?.Call("androidBluetoothLog", message);

    /// <summary>Completes a four-digit UUID with the Bluetooth base UUID.</summary>
    public static string FullUUID(string uuid) => uuid.Length == 4 ? $"0000{uuid}-0000-1000-8000-00805f9b34fb" : uuid;

    private static void Connect(
        string address, Action<string>? connected, Action<string, string>? service, Action<string, string, string>? characteristic,
        Action<string>? disconnected)
    {
        Receiver?.ConnectedPeripheralAction = connected;
        Receiver?.DiscoveredServiceAction = service;
        Receiver?.DiscoveredCharacteristicAction = characteristic;
        Receiver?.ConnectedDisconnectPeripheralAction = disconnected;
        _android?.Call("androidBluetoothConnectToPeripheral", address);
    }

    /// <summary>
    /// Null counts as an empty list. The UUIDs go out as given, not completed: "5656" and "180F"
    /// become "5656|180F".
    /// </summary>
    private static string Join(string[]? uuids) => string.Join('|', uuids ?? []);
}
