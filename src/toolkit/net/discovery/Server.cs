namespace kel;

/// <summary>
/// Accepts TCP connections on the first free port of its ranges and broadcasts where. Add the ranges, <see cref="init"/>, write the
/// <see cref="service_name"/>, <see cref="start"/>, then poll <see cref="advertise_once"/> and <see cref="accept_single_client"/>.
/// </summary>
public sealed class Server
{
    public const int KEL_SERVER_PROTOCOL_VERSION_MAJOR = 0;
    public const int KEL_SERVER_PROTOCOL_VERSION_MINOR = 1;
    public const int KEL_SERVER_PROTOCOL_VERSION_PATCH = 0;
    public const int KEL_SERVER_ADVERTISE_MESSAGE_LENGTH = Advertisement.Length;
    public const int KEL_SERVER_MAX_PORT_RANGES = 16;

    [Flags]
    public enum Option
    {
        NONE = 0,
        NONBLOCKING = 1,
        TCPNODELAY = 2,
        DEFAULT = NONBLOCKING,
    }

    /// <summary>What clients look for: raw bytes, zeros after the name.</summary>
    public readonly byte[] service_name = new byte[Advertisement.NameLength];

    public readonly byte[] cached_advertise_message = new byte[KEL_SERVER_ADVERTISE_MESSAGE_LENGTH];
    public readonly Socket info_point_socket = new();
    public readonly Socket accepting_socket = new();

    /// <summary>Where advertisements go; <see cref="init"/> sets it to the whole local network.</summary>
    public Net_Address broadcast_address = new();

    private readonly PortRanges info_point_port_ranges = new(KEL_SERVER_MAX_PORT_RANGES);
    private readonly PortRanges accepting_port_ranges = new(KEL_SERVER_MAX_PORT_RANGES);

    public bool initialized { get; private set; }

    /// <summary>Adds ports to advertise to; false when there is no room for another range.</summary>
    public bool add_info_point_port_range(ushort start_port, ushort end_port) => info_point_port_ranges.Add(start_port, end_port);

    public bool add_info_point_port(ushort port) => add_info_point_port_range(port, port);

    /// <summary>Adds ports to try to accept on; false when there is no room for another range.</summary>
    public bool add_accepting_port_range(ushort start_port, ushort end_port) => accepting_port_ranges.Add(start_port, end_port);

    public bool add_accepting_port(ushort port) => add_accepting_port_range(port, port);

    /// <summary>Opens both sockets and binds the accepting one. A failure leaves both closed.</summary>
    public bool init(Option options = Option.DEFAULT, string? local_address_str = null)
    {
        bool nonblocking = options.HasFlag(Option.NONBLOCKING);
        initialized = info_point_socket.init(Socket.Protocol_Type.IPV4_UDP)
            && info_point_socket.enable_broadcast(true)
            && info_point_socket.enable_reuseaddr(true)
            && info_point_socket.set_nonblocking(nonblocking)
            && accepting_socket.init(Socket.Protocol_Type.IPV4_TCP)
            && accepting_socket.enable_reuseaddr(false)
            && accepting_socket.set_tcp_nodelay(options.HasFlag(Option.TCPNODELAY))
            && accepting_socket.set_nonblocking(nonblocking)
            && BindFirstFreePort(local_address_str ?? "0.0.0.0");

        if (initialized)
            broadcast_address = info_point_socket.get_broadcast_address();
        else
            stop();
        return initialized;
    }

    /// <summary>Listens, and builds the advertisement from the service name as it is now.</summary>
    public bool start()
    {
        if (!accepting_socket.listen())
            return false;

        Advertisement.Write(
            cached_advertise_message,
            KEL_SERVER_PROTOCOL_VERSION_MAJOR,
            KEL_SERVER_PROTOCOL_VERSION_MINOR,
            KEL_SERVER_PROTOCOL_VERSION_PATCH,
            service_name,
            accepting_socket.local_address.ipv4.port);
        return true;
    }

    /// <summary>Sends the advertisement to every advertising port, stopping at the first failure.</summary>
    public bool advertise_once()
    {
        foreach (ushort port in info_point_port_ranges.Ports)
        {
            broadcast_address.set_port(port);
            if (!info_point_socket.send_to(cached_advertise_message, 0, -1, broadcast_address, out _))
            {
                Log.Err($"advertise sending failed: {info_point_socket.last_error}");
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc cref="Socket.accept"/>
    public Socket accept_single_client() => accepting_socket.accept();

    public void stop()
    {
        info_point_socket.close();
        accepting_socket.close();
        initialized = false;
    }

    private bool BindFirstFreePort(string address)
    {
        foreach (ushort port in accepting_port_ranges.Ports)
        {
            if (accepting_socket.bind(address, port))
                return true;

            if (accepting_socket.last_error != Socket.Error.ADDRESS_IN_USE)
            {
                Log.Err($"server got error binding socket for client acceptance: %s{accepting_socket.last_error}");
                return false;
            }
        }

        Log.Err("server got couldn't manage to bind to any port for client acceptance");
        return false;
    }
}
