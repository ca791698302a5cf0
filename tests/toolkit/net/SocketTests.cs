/*
 * Exercises the kel socket layer over the loopback address: parsing endpoints, peeking and
 * receiving, datagrams, connecting, and the server and client on top. The Loopback fixture hands
 * out sockets and ports, and xUnit builds a new instance for each test case, so nothing in
 * loopback or buffer carries over. Calls report failure by returning false and setting last_error.
 * Many asserts compare these as a tuple, whose parts run left to right, so the call must stand
 * before the values it sets.
 */
using kel;
using static kel.Socket;

namespace Falvin.Toolkit.Tests;

public sealed class SocketTests : IDisposable
{
    private readonly Loopback loopback = new();
    /// <summary>
    /// Eight bytes long, which makes the 9-byte datagram below one byte too big.
    /// </summary>
    private readonly byte[] buffer = new byte[8];

    public void Dispose() => loopback.Dispose();

    /// <summary>
    /// A port in the text wins over the default, a bare address takes the default, and 65536 is
    /// refused as one above the largest port. A failed parse must also leave the endpoint null.
    /// </summary>
    [Theory]
    [InlineData("[::1]:80", -1, "[::1]:80")]
    [InlineData("::1", 7, "[::1]:7")]
    [InlineData("10.0.0.1:65535", 7, "10.0.0.1:65535")]
    [InlineData("10.0.0.1:65536", 7, null)]
    [InlineData("localhost", -1, null)]
    [InlineData(" ", 7, null)]
    public void Endpoints_parse(string text, int defaultPort, string? expected) =>
        Assert.Equal((expected is not null, expected), (Parse(text, defaultPort, out var endpoint), endpoint?.ToString()));

    [Fact]
    public void Peeks_count_each_byte_once_and_whole_reads_fail_when_the_peer_closes_first()
    {
        (Socket near, Socket far) = loopback.Connection();
        far.set_nonblocking(true);
        near.send_all([1, 2, 3], 0, -1, out _);
        // Six bytes are wanted and three were sent, so the peek fails but reports 3. Polling may
        // repeat it, and the count must not add up over the repeats.
        Loopback.Await(() => !far.peek_all(buffer, 0, 6, out int count) && count == 3);
        Assert.Equal(Error.NOTHING_TO_RECEIVE, far.last_error);

        near.send_all([4, 5, 6], 0, -1, out _);
        near.close();
        far.set_nonblocking(false);
        Assert.True(far.peek_all(buffer, 0, 6, out _));
        // The peer closed after six bytes, so even a blocking peek for seven has to fail.
        Assert.False(far.peek_all(buffer, 0, 7, out _));
        // Peeking removed nothing, so this reads bytes 1 and 2 again, into positions 6 and 7.
        Assert.True(far.receive_all(buffer, 6, 2, out _));
        Assert.Equal([1, 2, 3, 4, 5, 6, 1, 2], buffer);
        // A count of -1 asks for the whole array, 8 bytes from offset 0. Only 4 of the 6 sent are
        // left, so the call fails with received at 4.
        Assert.Equal((false, 4, false), (far.receive_all(buffer, 0, -1, out int received), received, far.is_connected));
    }

    [Fact]
    public void Datagrams_may_be_empty_but_not_too_big()
    {
        Socket sender = loopback.Bound(Protocol_Type.IPV4_UDP), receiver = loopback.Bound(Protocol_Type.IPV4_UDP);
        sender.send_to([], 0, -1, receiver.local_address, out _);
        sender.send_to(new byte[9], 0, -1, receiver.local_address, out _);
        sender.send_all_to([5, 6], 0, -1, receiver.local_address, out _);

        var from = new Net_Address();
        Assert.Equal((true, 0), (receiver.receive_from(buffer, 0, -1, ref from, out int count), count));
        // The failed call uses up the big datagram: the next receive gets the two-byte one.
        Assert.Equal(
            (false, Error.DATAGRAM_BIGGER_THAN_BUFFER), (receiver.receive_from(buffer, 0, -1, ref from, out _), receiver.last_error));
        Assert.Equal((true, 2), (receiver.receive_from(buffer, 0, -1, ref from, out count), count));
        // Finding the address in a hash set needs matching hash codes as well as equality.
        Assert.Contains(from, new HashSet<Net_Address> { sender.local_address });
    }

    [Fact]
    public void Connecting_elsewhere_leaves_the_address_given_before_as_it_was()
    {
        const Protocol_Type Tcp = Protocol_Type.IPV4_TCP;
        Socket first = loopback.Bound(Tcp), second = loopback.Bound(Tcp), socket = loopback.Bound(Tcp);
        var given = new Net_Address();
        Assert.True(first.listen() && second.listen() && net_address_from_end_point(first.local_address.platform, ref given));
        // The init between the connects lets one Socket connect twice. If the second connect wrote
        // into the address object passed to the first, given would change with it.
        Assert.True(socket.connect(given) && socket.init(Tcp) && socket.connect(Loopback.Address, second.local_address.ipv4.port));
        Assert.True(given == first.local_address && socket.remote_address == second.local_address);
    }

    [Fact]
    public void A_refused_connection_is_an_error_with_and_without_blocking()
    {
        // Bound but not listening, so the port is occupied and still refuses connections.
        Net_Address nobody = loopback.Bound(Protocol_Type.IPV4_TCP).local_address;
        Socket socket = loopback.Bound(Protocol_Type.IPV4_TCP);
        Assert.Equal((false, Error.CONNECTION_REFUSED), (socket.connect(nobody), socket.last_error));

        Assert.True(socket.init(Protocol_Type.IPV4_TCP) && socket.set_nonblocking(true) && socket.bind(Loopback.Address, 0));
        Assert.Equal((false, true), (socket.connect(nobody), socket.is_connecting));
        // Needs a value here, because an assignment inside the lambda does not count as definite
        // for the assert below.
        Connection_Status status = default;
        Loopback.Await(() => socket.query_nonblocking_connect_status(out status) && !socket.is_connecting);
        Assert.Equal(Connection_Status.ERROR, status);
    }

    [Fact]
    public void A_server_passes_over_a_port_that_is_only_bound_and_closes_everything_when_it_finds_none()
    {
        ushort taken = loopback.Bound(Protocol_Type.IPV4_TCP).local_address.ipv4.port, free = loopback.FreePort(Protocol_Type.IPV4_TCP);
        var server = new Server();
        server.add_accepting_port(taken);
        Assert.False(server.init(Server.Option.DEFAULT, Loopback.Address));
        Assert.False(server.info_point_socket.enable_broadcast(true) || server.accepting_socket.listen());

        // The taken port is still in the list, so init has to step past it to reach this one.
        server.add_accepting_port(free);
        Assert.True(server.init(Server.Option.DEFAULT, Loopback.Address) && server.start());
        Assert.Equal(free, server.accepting_socket.local_address.ipv4.port);
        Assert.Equal(
            (false, Error.NO_CONNECTION_INBOUND), (server.accept_single_client().is_connected, server.accepting_socket.last_error));
        server.stop();
    }

    [Fact]
    public void Discovery_ends_at_the_last_port_and_ignores_malformed_advertisements()
    {
        using IDisposable ports = Loopback.Claim(65534, 65535);
        var client = new Client { service_matcher = name => name is [(byte)'A', .., 0] and { Length: 257 } };
        // 65535 is the largest ushort, where a ushort counter would wrap to 0 instead of passing
        // the end.
        client.add_discovery_port_range(65534, 65535);
        Assert.True(client.init_discovery(Loopback.Address, nonblocking: false));
        Assert.Equal(2, client.discovery_sockets.Count);

        // The text ends in the name's first letter, at index 14. With 255 zeros the name fills 256
        // bytes, and the matcher expects one more. The last two bytes are the port, low byte
        // first: 0x1234 is 4660.
        byte[] good = [.. "0009.0001.0000A"u8, .. new byte[255], 0x34, 0x12];
        // In order: empty, a byte short, a byte long, a letter among the digits, a wrong
        // separator, a name starting with B that the matcher turns down, and the good one last.
        byte[][] datagrams = [[], good[1..], [.. good, 0], [.. "000x"u8, .. good[4..]], [.. "0000-"u8, .. good[5..]],
            [.. good[..14], 66, .. good[15..]], good];
        Socket sender = loopback.Bound(Protocol_Type.IPV4_UDP);
        foreach (Socket listener in client.discovery_sockets)
            Array.ForEach(datagrams, datagram => sender.send_to(datagram, 0, -1, listener.local_address, out _));

        Assert.Equal((true, 2u), (client.discover((uint)datagrams.Length, out uint found), found));
        Assert.Equal("127.0.0.1:4660", client.discovered_servers[0].platform!.ToString());
        client.close_discovery();
    }
}
