/*
 * Checks the message protocol from the bytes of a single number up to megabytes sent between two
 * real loopback sockets. Over wraps a socket in a protocol with small fixed limits, and Drain
 * receives what has arrived, collects the messages and ends the frame. DiscoverAndConnect supplies
 * the connection for the large transfer by way of server advertisements, while the parsing tests
 * write raw bytes to a plain connection. The loopback field closes the sockets it keeps when a
 * test ends.
 */
using kel;
using static kel.Message_Protocol;

namespace Falvin.Toolkit.Tests;

public sealed class MessageTests : IDisposable
{
    /// <summary>
    /// Valid types are 0 to 3, so 4 is the first one refused.
    /// </summary>
    private const ushort Types = 4;

    private readonly Loopback loopback = new();

    public void Dispose() => loopback.Dispose();

    /// <summary>
    /// The first two bytes carry 7 bits each, higher part first; later pairs carry 15 bits, low
    /// byte first. A set top bit means that more follows. 300 is 2 × 128 + 44, hence 82 2C. 100000
    /// is 3 × 32768 + 1696, hence 80 83 for the 3 and A0 06 for 1696.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "81 00")]
    [InlineData(300, "82 2C")]
    [InlineData(16383, "FF 7F")]
    [InlineData(16384, "80 80 00 40")]
    [InlineData(100000, "80 83 A0 06")]
    [InlineData(1ul << 29, "80 80 00 C0 00 00")]
    [InlineData(ulong.MaxValue, "80 8F FFFF FFFF FFFF FF7F")]
    public void Numbers_have_these_bytes(ulong number, string hex)
    {
        byte[] expected = Hex.Bytes(hex), written = new byte[expected.Length];
        ulong length = (ulong)expected.Length;
        // A buffer one byte too short must be refused, in writing here and in reading below.
        Assert.False(write_variable_length_number(written, length - 1, number, out _));
        Assert.True(write_variable_length_number(written, length, number, out _));
        Assert.Equal(expected, written);
        Assert.Equal((true, number, length), (read_variable_length_number(expected, length, out ulong read, out ulong count), read, count));
        Assert.Equal((false, ulong.MaxValue, 0ul), (read_variable_length_number(expected, length - 1, out read, out count), read, count));
    }

    [Fact]
    public void A_message_is_its_length_its_type_and_its_data_and_must_have_a_type_that_fits()
    {
        // The offset skips the 9. The leading 3 counts the data alone, not the type byte.
        Assert.Equal(Hex.Bytes("03 02 0A0B0C"), build_message(2, [9, 10, 11, 12], offset: 1).raw);
        Message_Protocol protocol = Over(new Socket());
        // 256 would turn into the valid type 0 if it were cut to one byte.
        Assert.All(new ulong[] { Types, 256 }, type => Assert.False(protocol.enqueue_message(build_message(type, []), 0)));
        Assert.False(protocol.enqueue_message(build_message(1, []), priority: 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_client_finds_a_server_and_megabytes_arrive_whole_and_in_order_through_tiny_buffers(bool asPackets)
    {
        (Socket clientSide, Socket serverSide) = DiscoverAndConnect();
        Message_Protocol sender = Over(clientSide), receiver = Over(serverSide);

        var random = new Random(1);
        // 127, 128 and 16384 lie where the encoded length grows from one byte to two and then to
        // four.
        int[] sizes = [3, 2_500_000, 0, 1448, 1445, 1_100_000, 16384, 127, 128, 2000];
        List<(Message Message, byte Priority)> queued =
            [.. sizes.Select((size, i) => (build_message((ulong)i % Types, random.GetItems<byte>([0, 1, 128, 255], size)),
                (byte)(i % 3 % 2)))];
        Assert.All(queued, entry => Assert.True(sender.enqueue_message(entry.Message, entry.Priority)));

        (List<Message> received, int reportedSent, int stalls) = ([], 0, 0);
        // One thread plays both sides, so the sender has to stop when the buffers are full and let
        // the receiver empty them.
        Loopback.Await(() =>
        {
            while (asPackets ? sender.send_message_fragments_packet() : sender.send_message_fragment())
                continue;
            stalls += clientSide.last_error == Socket.Error.CANNOT_SEND_NOW ? 1 : 0;
            sender.next_frame();
            // The list of sent messages describes the frame just ended, so it is read after
            // next_frame.
            reportedSent += sender.sent_messages_of_last_frame_by_type.Sum(list => list.Count);
            received.AddRange(Drain(receiver));
            return received.Count == sizes.Length;
        });

        // Everything was queued before the first send, so priority 0 arrives entirely before
        // priority 1. OrderBy is stable and keeps the queued order within each.
        Assert.Equal(queued.OrderBy(entry => entry.Priority).Select(entry => Digest(entry.Message)), received.Select(Digest));
        Assert.Equal(sizes.Length, reportedSent);
        Assert.True(stalls > 10, "The buffers never filled.");

        // Type, length and hash stand in for the data, which keeps a failure message readable.
        static (ulong, int, uint) Digest(Message message) => (message.type, message.data.Count, Utilities.u32_FNV1a(message.data));
    }

    [Fact]
    public void Frames_are_parsed_byte_by_byte_and_one_of_a_wrong_type_is_dropped()
    {
        (Socket near, Socket far) = loopback.Connection();
        Message_Protocol receiver = Over(far);
        // Types 4 and 130, the latter written 81 02, are out of range. Their data must still be
        // skipped, or the frames after them would be misread.
        foreach (byte next in Hex.Bytes("02 03 AABB  01 04 CC  00 01  01 8102 DD  01 03 EE"))
            Assert.True(near.send([next], 0, 1, out _) && receiver.receive_message_fragment());

        // The socket has been blocking so that each receive waits for its byte; now Drain must
        // stop when nothing is left.
        far.set_nonblocking(true);
        Assert.Equal(["3:AABB", "1:", "3:EE"], Drain(receiver).Select(message => $"{message.type}:{Convert.ToHexString(message.data)}"));
    }

    /// <summary>
    /// 80 81 0080 0000 claims 1 &lt;&lt; 30 bytes, which fits an int but exceeds the default limit.
    /// 80 84 makes it 4 &lt;&lt; 30, too large for an int, and the row of FF never ends its number.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFFFFFFFFFFFFFFFFFF", int.MaxValue, false)]
    [InlineData("80 81 0080 0000 01", int.MaxValue, true)]
    [InlineData("80 81 0080 0000 01", DefaultLargestMessageData, false)]
    [InlineData("80 84 0080 0000 01", int.MaxValue, false)]
    public void A_peer_that_claims_the_impossible_or_too_much_is_dropped_and_a_mere_claim_costs_no_memory(
        string hex, int largest, bool staysConnected)
    {
        (Socket near, Socket far) = loopback.Connection();
        Message_Protocol receiver = Over(far);
        receiver.largest_message_data = largest;
        near.send_all([.. Hex.Bytes(hex), .. new byte[100]], 0, -1, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal((staysConnected, staysConnected), (receiver.receive_message_fragment(), far.is_connected));
        // A gigabyte is claimed but about a hundred bytes are sent, so memory has to grow with
        // what arrives and not with the stated length.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
    }

    [Fact]
    public void Random_bytes_do_no_harm()
    {
        var random = new Random(2);
        for (int round = 0; round < 100; round++)
        {
            (Socket near, Socket far) = loopback.Connection();
            byte[] garbage = new byte[3000];
            random.NextBytes(garbage);
            near.send_all(garbage, 0, -1, out _);
            // Closing the sending end lets the draining loop finish, since a blocking socket would
            // otherwise wait for more.
            near.close();
            // The shortest message is one length byte and one type byte, and none can be longer
            // than what was sent.
            Assert.All(Drain(Over(far)), message => Assert.InRange(message.raw_length(), 2, garbage.Length));
            Assert.False(far.is_connected);
        }
    }

    private static Message_Protocol Over(Socket socket)
    {
        var protocol = new Message_Protocol { socket = socket };
        protocol.init(Types, frame_buffering_count: 2, priorities_count: 2, per_priority_max_count: 4);
        return protocol;
    }

    private static List<Message> Drain(Message_Protocol protocol)
    {
        while (protocol.receive_message_fragment())
            continue;

        List<Message> messages = [];
        // The iterator is given all four types, yet messages come out in order of arrival and not
        // in the order of this list.
        for (var iterator = new Messages_Iterator(protocol, 3, 2, 1, 0); iterator.next_message();)
            messages.Add(iterator.message);
        // The frame ends after its messages are collected, so the next call starts with new ones.
        protocol.next_frame();
        return messages;
    }

    /// <summary>
    /// Returns both ends of a nonblocking TCP connection with tiny buffers, made by advertising
    /// over UDP, finding the server and connecting to it.
    /// </summary>
    private (Socket ClientSide, Socket ServerSide) DiscoverAndConnect()
    {
        const int TinyBuffer = 4096;
        const Server.Option Options = Server.Option.NONBLOCKING | Server.Option.TCPNODELAY;
        (var server, var client) = (new Server(), new Client());
        ushort discoveryPort = loopback.FreePort(Socket.Protocol_Type.IPV4_UDP);
        "shadows"u8.CopyTo(server.service_name);
        "shadows"u8.CopyTo(client.comparison_buffer);
        Assert.True(server.add_info_point_port(discoveryPort) && server.add_accepting_port(0) && client.add_discovery_port(discoveryPort));
        // The receive buffer is shrunk before listening starts, because accepted sockets take the
        // setting over from the listening one.
        Assert.True(server.init(Options, Loopback.Address) && server.accepting_socket.set_receive_buffer_length(TinyBuffer)
            && server.start());

        ushort port = server.accepting_socket.local_address.ipv4.port;
        // The name is padded with zeros to 256 bytes, 7 + 249, and the port follows with its low
        // byte first.
        Assert.Equal([.. "0000.0001.0000shadows"u8, .. new byte[249], (byte)port, (byte)(port >> 8)], server.cached_advertise_message);

        // A test keeps its advertisements off the real network.
        Assert.True(Socket.net_address_from_string(Loopback.Address, 0, ref server.broadcast_address));
        Assert.True(client.init_discovery(Loopback.Address, nonblocking: true) && server.advertise_once());
        Loopback.Await(() => client.discover(3, out uint found) && found == 1);
        Assert.True(client.close_discovery() && client.connect_to_index(0, Options, Socket.Protocol_Type.IPV4_TCP));

        Socket near = loopback.Keep(client.main_socket), far = new();
        // A nonblocking connect returns before it is finished, so its status is polled; accepting
        // is likewise repeated until a client is there.
        Loopback.Await(() => near.is_connected || (near.query_nonblocking_connect_status(out _) && near.is_connected));
        Loopback.Await(() => (far = server.accept_single_client()).is_connected);
        Assert.True(near.set_send_buffer_length(TinyBuffer) && far.mode_is_nonblocking);
        server.stop();
        return (near, loopback.Keep(far));
    }
}
