/*
 * Takes the bridge's text messages, finds their kind by prefix and their fields by position, and
 * runs the matching handler before returning. BLEInterface fills most of the handler slots before
 * it makes a request; an empty slot means that the message is dropped. Binary values arrive as
 * base64 and are decoded before a handler sees them. The list of reported addresses is shared with
 * BLEInterface, which clears or trims it to let peripherals be announced again.
 */
using System.Globalization;

namespace Nuvik.Framework.Core.BLE;

/// <summary>Receives the BLE bridge's messages, fields separated by "~", and calls the handler last registered for each kind.</summary>
public sealed class BluetoothDeviceScript : Component, IMessageReceiver
{
    /// <summary>The addresses already reported during this scan.</summary>
    public List<string> DiscoveredDeviceList { get; } = [];

    public Action? InitializedAction { get; set; }
    public Action? DeinitializedAction { get; set; }
    public Action<string>? ErrorAction { get; set; }
    public Action<string>? ServiceAddedAction { get; set; }
    public Action<string, string>? DiscoveredPeripheralAction { get; set; }
    public Action<string, string, int, byte[]>? DiscoveredPeripheralWithAdvertisingInfoAction { get; set; }
    public Action<string, string>? RetrievedConnectedPeripheralAction { get; set; }
    public Action<string, byte[]>? PeripheralReceivedWriteDataAction { get; set; }
    public Action<string>? ConnectedPeripheralAction { get; set; }
    /// <summary>
    /// Set on connecting, so it also hears of a link that is lost without a request; the next slot
    /// is set by a disconnect request.
    /// </summary>
    public Action<string>? ConnectedDisconnectPeripheralAction { get; set; }
    public Action<string>? DisconnectedPeripheralAction { get; set; }
    public Action<string, string>? DiscoveredServiceAction { get; set; }
    public Action<string, string, string>? DiscoveredCharacteristicAction { get; set; }
    public Action<string>? DidWriteCharacteristicAction { get; set; }
    public Action<string>? ReadyAction { get; set; }
    public Action<string, string, byte[]>? DataReceived { get; set; }
    public Action<string>? ValueForDescriptorWritten { get; set; }

    /// <summary>
    /// Unlike the single slots above, these are kept per peripheral and characteristic, so several
    /// subscriptions can coexist.
    /// </summary>
    public CharacteristicHandlers<Action<string>> DidUpdateNotificationStateForCharacteristicAction { get; } = new();

    public CharacteristicHandlers<Action<string, string>> DidUpdateNotificationStateForCharacteristicWithDeviceAddressAction { get; } =
        new();

    public CharacteristicHandlers<Action<string, byte[]>> DidUpdateCharacteristicValueAction { get; } = new();
    public CharacteristicHandlers<Action<string, string, byte[]>> DidUpdateCharacteristicValueWithDeviceAddressAction { get; } = new();

    public void Receive(string method, string argument)
    {
        if (method == nameof(OnBluetoothMessage))
            OnBluetoothMessage(argument);
        else if (method == nameof(OnBluetoothData))
            OnBluetoothData(argument);
    }

    /// <summary>Handles one message. One of an unknown kind, or with too few fields, is ignored.</summary>
    public void OnBluetoothMessage(string message)
    {
        // Compares only the start of the message. No kind below begins with another one, so their
        // order does not matter; a new kind that extends an existing name would have to stand
        // before it.
        bool Is(string kind) => message.StartsWith(kind, StringComparison.Ordinal);

        switch (message.Split('~'))
        {
            case [..] when Is("Initialized"):
                InitializedAction?.Invoke();
                break;
            case [..] when Is("DeInitialized"):
                // The receiver is given up before the handler runs, so a handler that calls
                // Initialize gets a new one. In the other order, the receiver it had just set up
                // would be destroyed.
                BLEInterface.FinishDeInitialize();
                DeinitializedAction?.Invoke();
                break;
            case var fields when Is("Error"):
                // A bare "Error" has one field, and the handler then gets an empty text instead of
                // null.
                ErrorAction?.Invoke(fields.ElementAtOrDefault(1) ?? "");
                break;
            case [_, var service, ..] when Is("ServiceAdded"):
                ServiceAddedAction?.Invoke(service);
                break;
            // The slice may be empty: "DiscoveredPeripheral~A~Board" has no advertisement, while
            // "DiscoveredPeripheral~A~Board~-60~AQI=" leaves "-60" and "AQI=" in it.
            case [_, var address, var name, .. var advertisement] when Is("DiscoveredPeripheral"):
                OnDiscovered(address, name, advertisement);
                break;
            case [_, var address, var name, ..] when Is("RetrievedConnectedPeripheral"):
                // A retrieved address counts as reported, so a later scan does not pass it to
                // DiscoveredPeripheralAction.
                DiscoveredDeviceList.Add(address);
                RetrievedConnectedPeripheralAction?.Invoke(address, name);
                break;
            case [_, var characteristic, var data, ..] when Is("PeripheralReceivedWriteData"):
                if (Decode(data) is { Length: > 0 } written)
                    PeripheralReceivedWriteDataAction?.Invoke(characteristic, written);
                break;
            case [_, var address, ..] when Is("ConnectedPeripheral"):
                ConnectedPeripheralAction?.Invoke(address);
                break;
            case [_, var address, ..] when Is("DisconnectedPeripheral"):
                ConnectedDisconnectPeripheralAction?.Invoke(address);
                DisconnectedPeripheralAction?.Invoke(address);
                break;
            case [_, var address, var service, ..] when Is("DiscoveredService"):
                DiscoveredServiceAction?.Invoke(address, service);
                break;
            case [_, var address, var service, var characteristic, ..] when Is("DiscoveredCharacteristic"):
                DiscoveredCharacteristicAction?.Invoke(address, service, characteristic);
                break;
            case [_, var address, ..] when Is("DeviceReady"):
                ReadyAction?.Invoke(address);
                break;
            case [_, var address, ..] when Is("valueForDescriptorWritten"):
                ValueForDescriptorWritten?.Invoke(address);
                break;
            case [_, var characteristic, ..] when Is("DidWriteCharacteristic"):
                DidWriteCharacteristicAction?.Invoke(characteristic);
                break;
            case [_, var address, var characteristic, ..] when Is("DidUpdateNotificationStateForCharacteristic"):
                // The lookup needs the exact spelling. A handler set for "2A37" is found under
                // that and under "00002a37-0000-1000-8000-00805f9b34fb"; an unknown pair gives
                // null and is skipped.
                DidUpdateNotificationStateForCharacteristicAction[address, characteristic]?.Invoke(characteristic);
                DidUpdateNotificationStateForCharacteristicWithDeviceAddressAction[address, characteristic]
                    ?.Invoke(address, characteristic);
                break;
            case [_, var address, var characteristic, var data, ..] when Is("DidUpdateValueForCharacteristic"):
                OnData(address, characteristic, data);
                break;
        }
    }

    /// <summary>Handles a value that came without address or characteristic.</summary>
    public void OnBluetoothData(string base64Data) => OnData("", "", base64Data);

    /// <summary>
    /// Malformed text gives null, so a bad message is dropped and does not throw into the caller.
    /// Empty text gives an empty array, which OnDiscovered accepts and the other callers reject.
    /// </summary>
    private static byte[]? Decode(string base64)
    {
        try
        {
            return Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private void OnDiscovered(string address, string name, string[] advertisement)
    {
        if (!DiscoveredDeviceList.Contains(address))
        {
            // Added before the handler runs, so that a handler which clears the list is not undone
            // afterwards.
            DiscoveredDeviceList.Add(address);
            DiscoveredPeripheralAction?.Invoke(address, name);
        }

        // Stands outside the check above, so repeated advertisements still bring a fresh signal
        // strength. It needs both fields, and the data may be empty.
        if (advertisement is [var strength, var data, ..] && Decode(data) is { } bytes)
        {
            // "-67" gives -67 under any system culture; text that is no number gives 0.
            var rssi = int.TryParse(strength, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            DiscoveredPeripheralWithAdvertisingInfoAction?.Invoke(address, name, rssi, bytes);
        }
    }

    private void OnData(string address, string characteristic, string base64)
    {
        // Upper case lets Device_BLE compare with its upper-case UUID constants: "fff16e80-..."
        // arrives as "FFF16E80-...". A value from OnBluetoothData has both names empty, matches
        // neither channel, and is raised there only as debug data.
        if (Decode(base64) is { Length: > 0 } bytes)
            DataReceived?.Invoke(address.ToUpperInvariant(), characteristic.ToUpperInvariant(), bytes);
    }
}
