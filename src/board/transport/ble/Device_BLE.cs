using PlandeckAPI;

namespace Nuvik.Framework.Core.BLE;

/// <summary>A board reached through the BLE bridge. Its events come on the main thread, between frames.</summary>
public sealed class Device_BLE(string name, string address) : Device(name)
{
    /// <summary>The notify characteristics of the parser's primary and secondary channel.</summary>
    public const string CharacteristicUUID1 = "FFF16E80-CF3A-11E1-9AB4-0002A5D5C51B";

    /// <inheritdoc cref="CharacteristicUUID1"/>
    public const string CharacteristicUUID2 = "FFF06E80-CF3A-11E1-9AB4-0002A5D5C51B";

    private volatile bool _isConnected;

    public string Address { get; } = address;

    public override bool IsConnected => _isConnected;

    /// <summary>Starts connecting. The connection is open only once the bridge reports the board ready.</summary>
    public override bool Connect()
    {
        BLEInterface.QORVI_ConnectToPeripheral(Address, null, null, null, Ready, DataReceived, LinkClosed);
        return true;
    }

    /// <summary>
    /// Starts disconnecting. The bridge's answer reaches both this call's handler and the connect call's, so it is reported twice.
    /// </summary>
    public override bool Disconnect()
    {
        BLEInterface.DisconnectPeripheral(Address, Disconnected);
        return true;
    }

    public override void Write(Frame frame)
    {
        if (_isConnected)
            Send(frame.Seal());
    }

    public override bool Debug_Write_Custom_Frame(byte[] frame)
    {
        if (!_isConnected)
            return false;

        Send(frame);
        return true;
    }

    private void Send(byte[] bytes) => BLEInterface.QORVI_sendData(bytes, bytes.Length, _ => RaiseDataSent(bytes));

    private void Ready(string readyAddress)
    {
        if (readyAddress != Address || _isConnected)
            return;

        ForgetPartialFrames();
        _isConnected = true;
        BLEInterface.Log($"[Device_BLE]Connected to:{Address}");
        RaiseConnected();
    }

    private void DataReceived(string senderAddress, string characteristicUUID, byte[] bytes)
    {
        if (characteristicUUID is CharacteristicUUID1 or CharacteristicUUID2)
            RaiseDataReceived(bytes, primary: characteristicUUID == CharacteristicUUID1);
        RaiseDataReceivedDebug(bytes);
    }

    private void LinkClosed(string closedAddress)
    {
        if (closedAddress != Address)
            return;

        _isConnected = false;
        RaiseDisconnected();
    }

    private void Disconnected(string closedAddress) => RaiseDisconnected();
}
