using System.Net.Sockets;
using System.Threading;
using PlandeckAPI.DataBlocks;

namespace PlandeckAPI;

/// <summary>One TCP connection to the upgrade server, read on a thread of its own and kept alive. Events come on that thread.</summary>
public sealed class NetworkClient(string ip, int port = NetworkClient.DefaultPort, TimeProvider? time = null)
{
    public const int DefaultPort = 80;

    private const int _bufferLength = 4096;
    private const int SendTimeoutMilliseconds = 5000;

    private static readonly TimeSpan _keepAliveInterval = TimeSpan.FromSeconds(30);

    private readonly TcpClient _socketConnection = new() { NoDelay = true, SendTimeout = SendTimeoutMilliseconds };
    private readonly ManualResetEventSlim _attemptEnded = new();
    private readonly Lock _sendLock = new();
    private ITimer? _keepAliveTimer;
    private volatile NetworkStream? _stream;
    private int _closed;

    public event Action<Packet>? OnPacketReceived;

    /// <summary>The connection could not be made, failed, ended inside a packet, or brought a packet of an impossible size.</summary>
    public event Action? OnSocketError;

    /// <summary>The server hung up between two packets.</summary>
    public event Action? OnServerClosed;

    public bool IsConnected => _stream is not null && Volatile.Read(ref _closed) == 0;

    /// <summary>Starts connecting, and returns before the connection exists. False when this client has been used already.</summary>
    public bool Connect()
    {
        if (_keepAliveTimer is not null || Volatile.Read(ref _closed) != 0)
            return false;

        _keepAliveTimer = (time ?? TimeProvider.System).CreateTimer(_ => KeepAlive(), null, _keepAliveInterval, _keepAliveInterval);
        new Thread(ListenForData) { IsBackground = true, Name = "Upgrade server" }.Start();
        return true;
    }

    /// <summary>Blocks until the attempt to connect has ended, or the time is up; true when there is a connection.</summary>
    public bool WaitForConnection(TimeSpan patience) => _attemptEnded.Wait(patience) && IsConnected;

    /// <summary>Closes the connection, or gives up making it, without any event.</summary>
    public void Disconnect() => Close(null);

    /// <summary>False when the bytes could not be sent.</summary>
    public bool SendData(byte[] data)
    {
        if (!IsConnected)
            return false;

        try
        {
            lock (_sendLock)
                _stream!.Write(data);
            return true;
        }
        catch (Exception error) when (IsLinkFailure(error))
        {
            Close(OnSocketError);
            return false;
        }
    }

    private static bool IsLinkFailure(Exception error) =>
        error is SocketException or IOException or InvalidDataException or InvalidOperationException or ArgumentException;

    private void KeepAlive() => SendData(new Packet(UpgradeState.KeepAlive, []).Content);

    private void ListenForData()
    {
        try
        {
            // An empty name would resolve to this machine, and whatever listens here would supply the firmware.
            ArgumentException.ThrowIfNullOrWhiteSpace(ip);
            _socketConnection.Connect(ip, port);
            _stream = _socketConnection.GetStream();
            _attemptEnded.Set();

            var (buffer, reader) = (new byte[_bufferLength], new PacketReader());
            while (_stream.Read(buffer) is > 0 and var count)
            {
                foreach (var packet in reader.ParseIncomingData(buffer.AsSpan(0, count)))
                    Runtime.Guard(() => OnPacketReceived?.Invoke(packet), "A listener to the upgrade server");
            }

            Close(reader.IsInsidePacket ? OnSocketError : OnServerClosed);
        }
        catch (Exception error) when (IsLinkFailure(error))
        {
            Close(OnSocketError);
        }

        _attemptEnded.Set();
    }

    // Only the first cause is reported: closing the socket makes the blocked read fail too.
    private void Close(Action? report)
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
            return;

        _keepAliveTimer?.Dispose();
        _socketConnection.Client.Dispose();
        Runtime.Guard(report, "A listener to the upgrade server");
    }
}
