/*
 * Reads, writes and subscribes to Bluetooth LE characteristics through a bridge that is called by
 * method name. Where a call has a handler to keep, it is stored on the receiver before the bridge
 * is called, so that even a quick answer finds it in place. Receiver and bridge are each optional:
 * without the first no handler is stored, and without the second nothing is sent.
 */
namespace Nuvik.Framework.Core.BLE;

public static partial class BLEInterface
{
    /// <summary>
    /// One bit each, so values combine: 18 is Read (2) together with Notify (16).
    /// </summary>
    [Flags]
    public enum CBCharacteristicProperties
    {
        CBCharacteristicPropertyBroadcast = 1,
        CBCharacteristicPropertyRead = 2,
        CBCharacteristicPropertyWriteWithoutResponse = 4,
        CBCharacteristicPropertyWrite = 8,
        CBCharacteristicPropertyNotify = 16,
        CBCharacteristicPropertyIndicate = 32,
        CBCharacteristicPropertyAuthenticatedSignedWrites = 64,
        CBCharacteristicPropertyExtendedProperties = 128,
        CBCharacteristicPropertyNotifyEncryptionRequired = 256,
        CBCharacteristicPropertyIndicateEncryptionRequired = 512,
    }

    /// <summary>
    /// These bits are numbered apart from the properties above: 2 is Writeable here, but Read
    /// there.
    /// </summary>
    [Flags]
    public enum CBAttributePermissions
    {
        CBAttributePermissionsReadable = 1,
        CBAttributePermissionsWriteable = 2,
        CBAttributePermissionsReadEncryptionRequired = 4,
        CBAttributePermissionsWriteEncryptionRequired = 8,
    }

    /// <summary>
    /// The handler goes into the table that SubscribeCharacteristic also uses for values, under the
    /// device name and the characteristic; the service is not part of the key.
    /// </summary>
    public static void ReadCharacteristic(string name, string service, string characteristic, Action<string, byte[]>? handler)
    {
        Receiver?.DidUpdateCharacteristicValueAction.Set(name, characteristic, handler);
        _android?.Call("androidReadCharacteristic", name, service, characteristic);
    }

    /// <summary>
    /// The receiver holds a single write handler, not one per characteristic, so each write
    /// replaces the handler of the one before, and a null handler clears it.
    /// </summary>
    public static void WriteCharacteristic(
        string name, string service, string characteristic, byte[] data, int length, bool withResponse, Action<string>? handler)
    {
        Receiver?.DidWriteCharacteristicAction = handler;
        _android?.Call("androidWriteCharacteristic", name, service, characteristic, data, length, withResponse);
    }

    public static void WriteDescriptor(string name, string service, string characteristic, byte[] data, int length) =>
        _android?.Call("androidWriteCharacteristic", name, service, characteristic, data, length, true);

    public static void SubscribeCharacteristic(
        string name, string service, string characteristic, Action<string>? notification, Action<string, byte[]>? value)
    {
        // This has to come first, because the table keys and the bridge call below must use the
        // same converted strings.
        var receiver = UpperCaseForReceiver(ref name, ref service, ref characteristic);
        receiver?.DidUpdateNotificationStateForCharacteristicAction.Set(name, characteristic, notification);
        receiver?.DidUpdateCharacteristicValueAction.Set(name, characteristic, value);
        _android?.Call("androidSubscribeCharacteristic", name, service, characteristic);
    }

    /// <summary>
    /// Makes the same bridge call as SubscribeCharacteristic. Only the receiver's tables differ,
    /// and their handlers take one string more.
    /// </summary>
    public static void SubscribeCharacteristicWithDeviceAddress(
        string name, string service, string characteristic, Action<string, string>? notification, Action<string, string, byte[]>? value)
    {
        var receiver = UpperCaseForReceiver(ref name, ref service, ref characteristic);
        receiver?.DidUpdateNotificationStateForCharacteristicWithDeviceAddressAction.Set(name, characteristic, notification);
        receiver?.DidUpdateCharacteristicValueWithDeviceAddressAction.Set(name, characteristic, value);
        _android?.Call("androidSubscribeCharacteristic", name, service, characteristic);
    }

    /// <summary>Ends notifications. The bridge sends no confirmation for the handler to receive.</summary>
    public static void UnSubscribeCharacteristic(string name, string service, string characteristic, Action<string>? handler)
    {
        var receiver = UpperCaseForReceiver(ref name, ref service, ref characteristic);
        // Both notification tables are cleared, since nothing here tells which of the two methods
        // made the subscription.
        receiver?.DidUpdateNotificationStateForCharacteristicAction.Set(name, characteristic, null);
        receiver?.DidUpdateNotificationStateForCharacteristicWithDeviceAddressAction.Set(name, characteristic, null);
        _android?.Call("androidUnsubscribeCharacteristic", name, service, characteristic);
    }

    /// <summary>
    /// Changes the caller's own variables through ref, so that "180d" becomes "180D" both in the
    /// handler keys and in the bridge call. Without a receiver the strings stay as given, and the
    /// null result makes the callers skip their tables. The invariant culture keeps the keys
    /// independent of the device's language; under Turkish rules, "i" would not become "I".
    /// </summary>
    private static BluetoothDeviceScript? UpperCaseForReceiver(ref string name, ref string service, ref string characteristic)
    {
        if (Receiver is not null)
            (name, service, characteristic) = (name.ToUpperInvariant(), service.ToUpperInvariant(), characteristic.ToUpperInvariant());
        return Receiver;
    }
}
