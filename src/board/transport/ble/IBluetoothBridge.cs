namespace Nuvik.Framework.Core.BLE;

/// <summary>
/// The platform's Bluetooth Low Energy layer. It is called by method name, from any thread, and answers between frames
/// with text messages to the <see cref="BluetoothDeviceScript"/> on the object named <see cref="BLEInterface.ReceiverName"/>.
/// </summary>
public interface IBluetoothBridge
{
    void Call(string method, params ReadOnlySpan<object> arguments);
}
