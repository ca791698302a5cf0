using System.Net;
using System.Net.Sockets;
using PlatformSocket = System.Net.Sockets.Socket;

namespace kel;

/// <summary>
/// A TCP or UDP socket, blocking or not, for use on one thread. An operation that fails returns false, logs the cause and
/// leaves its kind in <see cref="last_error"/>.
/// </summary>
public sealed partial class Socket
{
    public const int DEFAULT_WAITING_CONNECTIONS_COUNT = 5;

    private const int LinuxSocketLevel = 1;
    private const int LinuxReuseAddress = 2;

    public enum Protocol_Type
    {
        UNKNOWN,
        IPV4_TCP,
        IPV4_UDP,
        IPV6_TCP,
        IPV6_UDP,
        BLUETOOTH_COMM,
    }

    public Net_Address local_address = new();
    public Net_Address remote_address = new();
    public bool tcp_nodelay;

    private PlatformSocket? net_socket;

    public Protocol_Type protocol_type { get; private set; }

    public bool broadcast_is_enabled { get; private set; }

    public bool reuseaddr_is_enabled { get; private set; }

    public bool mode_is_nonblocking { get; private set; }

    public bool is_listening { get; private set; }

    public bool is_connecting { get; private set; }

    public bool is_connected { get; private set; }

    private PlatformSocket Platform => net_socket ?? throw new ObjectDisposedException(nameof(Socket));

    private bool IsUdp => protocol_type is Protocol_Type.IPV4_UDP or Protocol_Type.IPV6_UDP;

    private IPAddress AnyAddress => protocol_type is Protocol_Type.IPV6_TCP or Protocol_Type.IPV6_UDP ? IPAddress.IPv6Any : IPAddress.Any;

    /// <summary>Opens the socket, closing the one it held before.</summary>
    public bool init(Protocol_Type protocol_type)
    {
        if (protocol_type == Protocol_Type.BLUETOOTH_COMM)
            return Fail(Error.UNSPECIFIED_ERROR, SocketTexts.NoBluetooth);

        if (protocol_type is < Protocol_Type.IPV4_TCP or > Protocol_Type.IPV6_UDP)
        {
            Fail(Error.UNSPECIFIED_ERROR, "illegal path");
            Runtime.Quit();
            return false;
        }

        Release();
        broadcast_is_enabled = reuseaddr_is_enabled = mode_is_nonblocking = tcp_nodelay = false;
        this.protocol_type = protocol_type;
        SocketType kind = IsUdp ? SocketType.Dgram : SocketType.Stream;
        // A stream socket made as plain TCP would have the runtime force address reuse on at every bind (see KeepPortExclusive).
        ProtocolType protocol = IsUdp ? ProtocolType.Udp : ProtocolType.Unspecified;
        return Try(Operation.General, () => net_socket = new PlatformSocket(AnyAddress.AddressFamily, kind, protocol));
    }

    public bool enable_broadcast(bool enabled) =>
        Try(Operation.SharingOption, () => broadcast_is_enabled = Platform.EnableBroadcast = enabled);

    public bool enable_reuseaddr(bool enabled) => Try(Operation.SharingOption, () =>
    {
        Platform.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, enabled);
        reuseaddr_is_enabled = enabled;
    });

    public bool set_nonblocking(bool enabled) => Try(Operation.ModeOption, () => mode_is_nonblocking = !(Platform.Blocking = !enabled));

    public bool set_tcp_nodelay(bool enabled) => Try(Operation.ModeOption, () => tcp_nodelay = Platform.NoDelay = enabled);

    public bool set_receive_buffer_length(int length) => Try(Operation.BufferSize, () => Platform.ReceiveBufferSize = length);

    public bool set_send_buffer_length(int length) => Try(Operation.BufferSize, () => Platform.SendBufferSize = length);

    /// <summary>The size as the system reports it (Linux doubles what was asked for); -1 on failure.</summary>
    public bool get_receive_buffer_length(out int length) => TryGetSize(() => Platform.ReceiveBufferSize, out length);

    /// <inheritdoc cref="get_receive_buffer_length"/>
    public bool get_send_buffer_length(out int length) => TryGetSize(() => Platform.SendBufferSize, out length);

    public bool bind(string local_address_str, ushort port)
    {
        if (!Parse(local_address_str, port, out IPEndPoint? endpoint))
            return Fail(Error.ADDRESS_INVALID);

        return Try(Operation.Bind, () =>
        {
            KeepPortExclusive(true);
            Platform.Bind(endpoint);
        }) && ReadLocalAddress();
    }

    public bool listen(int num_waiting_connections = DEFAULT_WAITING_CONNECTIONS_COUNT) => Try(Operation.General, () =>
    {
        KeepPortExclusive(false);
        Platform.Listen(num_waiting_connections);
        is_listening = true;
    });

    public bool close()
    {
        Log.Dbg("closing socket");
        bool shutDown = net_socket is not { Connected: true } || Try(Operation.Shutdown, () => Platform.Shutdown(SocketShutdown.Both));
        Release();
        return shutDown;
    }

    public Net_Address get_broadcast_address() => Net_Address.get_broadcast_address(local_address.type);

    private void Release()
    {
        is_connecting = is_connected = is_listening = false;
        peeked.Clear();
        net_socket?.Dispose();
        net_socket = null;
    }

    /// <summary>
    /// On Linux the runtime binds every socket made as TCP as reusable, so two could share a port until one listens; ours are
    /// made without naming the protocol, and reuse is off when they bind (the kernel keeps a port's reuse as it was at its first
    /// bind). It is switched on for listening, so that the connections it accepts may linger without blocking the next listener.
    /// </summary>
    private void KeepPortExclusive(bool exclusive)
    {
        if (OperatingSystem.IsLinux() && !IsUdp && !reuseaddr_is_enabled)
            Platform.SetRawSocketOption(LinuxSocketLevel, LinuxReuseAddress, BitConverter.GetBytes(exclusive ? 0 : 1));
    }

    private bool TryGetSize(Func<int> read, out int length)
    {
        int size = -1;
        bool succeeded = Try(Operation.BufferSize, () => size = read());
        length = size;
        return succeeded;
    }

    private bool ReadLocalAddress() =>
        net_address_from_end_point(Platform.LocalEndPoint, ref local_address) || Fail(Error.ADDRESS_INVALID, SocketTexts.BadLocalEndpoint);

    private bool ReadRemoteAddress() => TakeRemoteAddress() || Fail(Error.ADDRESS_INVALID, SocketTexts.BadRemoteEndpoint);

    private bool TakeRemoteAddress()
    {
        // The present one may be a caller's own object, which must not be written to.
        remote_address = new Net_Address();
        return net_address_from_end_point(Platform.RemoteEndPoint, ref remote_address);
    }
}
