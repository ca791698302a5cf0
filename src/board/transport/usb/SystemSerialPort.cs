using System.IO.Ports;
using System.Runtime.ExceptionServices;
using System.Threading;
using System.Threading.Tasks;

namespace PlandeckAPI.Platforms.USB;

/// <summary>A real serial port with the board's settings, read on a thread of its own.</summary>
internal sealed class SystemSerialPort(string name) : ISerialPort
{
    private const int BaudRate = 9600;
    private const int ReceiveBufferSize = 4096;

    // A board that has stopped reading must not freeze the game.
    private const int WriteTimeoutMilliseconds = 2000;

    // Closing first sends what is still waiting to go, which after an unplug may wait for ever.
    private const int LongestCloseMilliseconds = 1000;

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

    /// <exception cref="IOException">The port failed to close, or is still closing, left to itself, and may never end.</exception>
    public void Close()
    {
        _closed = true;
        var closing = Task.Run(() => Attempt(_port.Close));
        try
        {
            if (!closing.Wait(LongestCloseMilliseconds))
                throw new IOException($"{name} did not close in time.");
        }
        catch (AggregateException error) when (error.InnerException is IOException failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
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
                continue;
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
}
