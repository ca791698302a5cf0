using System.IO.Ports;
using System.Threading;

namespace PlandeckAPI.Platforms.USB;

/// <summary>A real serial port with the board's settings, read on a thread of its own.</summary>
internal sealed class SystemSerialPort(string name) : ISerialPort
{
    private const int BaudRate = 9600;
    private const int ReceiveBufferSize = 4096;

    // A board that has stopped reading must not freeze the game.
    private const int WriteTimeoutMilliseconds = 2000;

    // A read gives up now and then to look whether the device is still there: after an unplug it may otherwise wait for ever.
    private const int ReadTimeoutMilliseconds = 500;

    private readonly SerialPort _port = new()
    {
        BaudRate = BaudRate,
        DataBits = 8,
        Parity = Parity.None,
        StopBits = StopBits.One,
        Handshake = Handshake.None,
        ReadBufferSize = 8192,
        WriteBufferSize = 2048,
        WriteTimeout = WriteTimeoutMilliseconds,
        ReadTimeout = ReadTimeoutMilliseconds,
    };

    private volatile bool _closed;

    public void Open(Action<byte[]> received, Action failed)
    {
        Attempt(() =>
        {
            _port.PortName = name;
            _port.Open();
        });

        try
        {
            _port.RtsEnable = true;
            _port.DtrEnable = true;
        }
        catch (IOException)
        {
            // A pseudo-terminal has no modem lines, and works without them.
        }

        new Thread(() => Read(received, failed)) { IsBackground = true, Name = $"Serial {name}" }.Start();
    }

    public void Write(byte[] bytes) => Attempt(() => _port.Write(bytes, 0, bytes.Length));

    public void Close()
    {
        _closed = true;
        Attempt(_port.Close);
    }

    // What a vanished port throws depends on the system and on the moment.
    private static bool IsPortFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidOperationException or TimeoutException
            or OperationCanceledException or ArgumentException;

    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (error is not IOException && IsPortFailure(error))
        {
            throw new IOException(error.Message, error);
        }
    }

    private void Read(Action<byte[]> received, Action failed)
    {
        var rxBuffer = new byte[ReceiveBufferSize];
        while (!_closed)
        {
            int count;
            try
            {
                count = _port.BaseStream.Read(rxBuffer, 0, rxBuffer.Length);
            }
            catch (TimeoutException)
            {
                if (!HasVanished())
                    continue;
                if (!_closed)
                    failed();
                return;
            }
            catch (Exception error) when (IsPortFailure(error))
            {
                if (!_closed)
                    failed();
                return;
            }

            // A read waits for at least one byte, so none means that the device has gone, as a pseudo-terminal's far end may say.
            if (count == 0)
            {
                if (!_closed)
                    failed();
                return;
            }

            if (!_closed)
                received(rxBuffer[..count]);
        }
    }

    // A device file goes with its cable; a port named without a path, as on Windows, has none to look at.
    private bool HasVanished() => Path.IsPathRooted(name) && !File.Exists(name);
}
