using System.Threading;

namespace PlandeckAPI.Platforms.USB;

/// <summary>
/// A board on a USB serial port. With a real port, its reports and the loss of its connection come on the reading thread.
/// </summary>
public sealed class Device_USB(string name, string comPort, ISerialSystem system) : Device(name)
{
    private readonly Lock _writeLock = new();
    private ISerialPort? _serialPort;
    private bool _wasOpened;

    public string COMPort { get; } = comPort;

    public override bool IsConnected => Volatile.Read(ref _serialPort) is not null;

    /// <summary>Opens the port; false when it is missing, busy or forbidden.</summary>
    public override bool Connect()
    {
        if (IsConnected)
            return true;

        ForgetPartialFrames();
        var port = system.CreatePort(COMPort);
        // Writers wait meanwhile: one that found the port not yet open would take that for a lost connection.
        lock (_writeLock)
        {
            _serialPort = port;
            _wasOpened = true;
            try
            {
                port.Open(Receive, () => Lose(port));
            }
            catch (IOException)
            {
                _serialPort = null;
                return false;
            }
        }

        RaiseConnected();
        return true;
    }

    public override bool Disconnect() => Interlocked.Exchange(ref _serialPort, null) is not { } port || Close(port);

    public override void Write(Frame frame) => Send(frame.Seal(), nameof(Write));

    public override bool Debug_Write_Custom_Frame(byte[] frame) => Send(frame, nameof(Debug_Write_Custom_Frame));

    private bool Send(byte[] bytes, string operation)
    {
        if (Volatile.Read(ref _serialPort) is not { } port)
        {
            if (_wasOpened)
                Tools.Debug(GetType().FullName!, operation, "The port is closed.");
            return false;
        }

        try
        {
            lock (_writeLock)
                port.Write(bytes);
        }
        catch (IOException)
        {
            Lose(port);
            return false;
        }

        RaiseDataSent(bytes);
        return true;
    }

    private void Receive(byte[] bytes)
    {
        try
        {
            RaiseDataReceived(bytes, primary: true);
            RaiseDataReceivedDebug(bytes);
        }
        catch (Exception exception)
        {
            // A faulty listener must not end the reading.
            EngineLog.Exception(exception, $"A listener to {Name}");
        }
    }

    private void Lose(ISerialPort port)
    {
        // The reader and a writer may both notice; only the first reports it.
        if (Interlocked.CompareExchange(ref _serialPort, null, port) != port)
            return;

        if (!Close(port))
            RaiseDisconnected();
        RaiseConnectionLost();
    }

    private bool Close(ISerialPort port)
    {
        try
        {
            port.Close();
        }
        catch (IOException)
        {
            return false;
        }

        RaiseDisconnected();
        return true;
    }
}
