namespace kel;

/// <summary>
/// Finds advertising servers and connects to one. Add the ports, <see cref="init_discovery"/>, poll <see cref="discover"/>,
/// <see cref="close_discovery"/>, then connect.
/// </summary>
public sealed class Client
{
    public const int KEL_CLIENT_MAX_DISCOVERY_SOCKETS = 64;
    public const int KEL_CLIENT_MAX_DISCOVERED_SERVERS = 128;
    public const int KEL_CLIENT_MAX_PORT_RANGES = 16;

    private const float UnknownTime = -1;

    /// <summary>Judges a service name: its 256 bytes and a closing zero.</summary>
    public delegate bool Match_Service_Name(byte[] service_name);

    public readonly Socket main_socket = new();
    public readonly List<Socket> discovery_sockets = [];

    /// <summary>One entry per matching advertisement: a server that was heard twice is listed twice.</summary>
    public readonly List<Net_Address> discovered_servers = [];

    public readonly List<float> discovered_servers_discovery_time = [];

    /// <summary>The service name to look for when there is no <see cref="service_matcher"/>.</summary>
    public readonly byte[] comparison_buffer = new byte[Advertisement.NameLength];

    public Match_Service_Name? service_matcher;

    private readonly PortRanges discovery_port_ranges = new(KEL_CLIENT_MAX_PORT_RANGES);
    private readonly byte[] datagram = new byte[ushort.MaxValue];
    private Net_Address sender = new();

    /// <summary>Adds ports to listen on; false when there is no room for another range.</summary>
    public bool add_discovery_port_range(ushort start_port, ushort end_port) => discovery_port_ranges.Add(start_port, end_port);

    public bool add_discovery_port(ushort port) => add_discovery_port_range(port, port);

    /// <summary>Opens a socket on each discovery port that can be had; true when there is at least one.</summary>
    public bool init_discovery(string address_str, bool nonblocking)
    {
        close_discovery();
        foreach (ushort port in discovery_port_ranges.Ports.TakeWhile(_ => discovery_sockets.Count < KEL_CLIENT_MAX_DISCOVERY_SOCKETS))
        {
            var socket = new Socket();
            bool open = socket.init(Socket.Protocol_Type.IPV4_UDP) && socket.enable_reuseaddr(true) && socket.enable_broadcast(true)
                && socket.set_nonblocking(nonblocking) && socket.bind(address_str, port);
            if (open)
                discovery_sockets.Add(socket);
            else
                socket.close();
        }

        return discovery_sockets.Count > 0;
    }

    public bool close_discovery()
    {
        bool allClosed = true;
        foreach (Socket socket in discovery_sockets)
            allClosed &= socket.close();
        discovery_sockets.Clear();
        return allClosed;
    }

    /// <summary>Reads up to so many datagrams on each port and lists the servers that match. Hearing nothing is no failure.</summary>
    public bool discover(uint count_per_port, out uint out_discovered_count)
    {
        int known = discovered_servers.Count;
        bool succeeded = discovery_sockets.Count > 0;
        foreach (Socket socket in discovery_sockets)
        {
            for (uint i = 0; i < count_per_port && socket.receive_from(datagram, 0, -1, ref sender, out int length); i++)
                Examine(datagram.AsSpan(0, length));
            succeeded &= socket.last_error != Socket.Error.UNSPECIFIED_ERROR;
        }

        out_discovered_count = (uint)(discovered_servers.Count - known);
        return succeeded;
    }

    /// <summary>True when connected or on the way; follow the latter with <see cref="Socket.query_nonblocking_connect_status"/>.</summary>
    public bool connect_to_address(Net_Address server_address, Server.Option options, Socket.Protocol_Type protocol_type)
    {
        if (!OpenMainSocket(options, protocol_type))
            return false;

        bool connected = main_socket.connect(server_address);
        Log.Dbg($"ret = {connected} main_socket.last_error = {main_socket.last_error} {(int)main_socket.last_error}"
            + $" main_socket.mode_is_nonblocking = {main_socket.mode_is_nonblocking}");
        return connected || IsOnTheWay();
    }

    /// <inheritdoc cref="connect_to_address"/>
    public bool connect_to_index(uint discovered_server_index, Server.Option options, Socket.Protocol_Type protocol_type) =>
        discovered_server_index < discovered_servers.Count
        && OpenMainSocket(options, protocol_type)
        && (main_socket.connect(discovered_servers[(int)discovered_server_index]) || IsOnTheWay());

    public bool disconnect() => main_socket.close();

    private bool OpenMainSocket(Server.Option options, Socket.Protocol_Type protocol_type) =>
        main_socket.init(protocol_type)
        && main_socket.set_nonblocking(options.HasFlag(Server.Option.NONBLOCKING))
        && (!options.HasFlag(Server.Option.TCPNODELAY) || main_socket.set_tcp_nodelay(true));

    private bool IsOnTheWay() =>
        main_socket.is_connecting
        || (main_socket.mode_is_nonblocking && main_socket.last_error == Socket.Error.OTHER_OP_RUNNING_PLEASE_RETRY);

    private void Examine(ReadOnlySpan<byte> bytes)
    {
        if (!Advertisement.TryRead(bytes, out ReadOnlySpan<byte> name, out ushort port))
            return;
        if (!(service_matcher?.Invoke([.. name, 0]) ?? name.SequenceEqual(comparison_buffer)))
            return;

        var server = new Net_Address { type = sender.type };
        sender.Ip.addr.CopyTo(server.Ip.addr);
        server.Ip.port = port;

        if (server.type == Net_Address.Address_Type.BLUETOOTH_COMM)
        {
            Log.Err("client only supports IP");
        }
        else if (!server.build_platform())
        {
            Log.Err("failed to build net address of discovered server");
        }
        else if (discovered_servers.Count < KEL_CLIENT_MAX_DISCOVERED_SERVERS)
        {
            discovered_servers.Add(server);
            discovered_servers_discovery_time.Add(UnknownTime);
        }
    }
}
