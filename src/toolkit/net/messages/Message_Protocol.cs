namespace kel;

/// <summary>
/// Exchanges typed messages over one connected TCP socket. Its owner polls it from one thread, each frame in this order:
/// receive, read with a <see cref="Messages_Iterator"/>, send, <see cref="next_frame"/>.
/// </summary>
public sealed partial class Message_Protocol
{
    public Socket socket = new();

    private List<Message>[][] buffers_of_sent_messages_by_type = [[], []];
    private int current_sent_messages_buffer_index;

    /// <summary>A ring of frame buffers, each with one list per type, which keeps the messages of the last few frames.</summary>
    public List<Message>[][] recv_buffers_of_messages_by_type { get; private set; } = [[]];

    public int recv_current_frame_buffer_index { get; private set; }

    /// <summary>The frame buffer that receives and is read now.</summary>
    public List<Message>[] recv_messages_of_last_frame_by_type => recv_buffers_of_messages_by_type[recv_current_frame_buffer_index];

    /// <summary>The messages whose last byte left during the frame before this one.</summary>
    public List<Message>[] sent_messages_of_last_frame_by_type => buffers_of_sent_messages_by_type[last_sent_messages_buffer_index];

    private int last_sent_messages_buffer_index => 1 - current_sent_messages_buffer_index;

    private ulong TypesCount => (ulong)recv_messages_of_last_frame_by_type.Length;

    /// <param name="per_priority_max_count">The room that each queue starts with; not a limit.</param>
    public void init(ushort types_count, byte frame_buffering_count, byte priorities_count, uint per_priority_max_count)
    {
        List<Message>[] ListPerType() => Make(types_count, () => new List<Message>());

        recv_buffers_of_messages_by_type = Make(Math.Max<int>(1, frame_buffering_count), ListPerType);
        buffers_of_sent_messages_by_type = Make(2, ListPerType);
        send_messages_queues_by_priority = Make(priorities_count, () => new Queue<Message>((int)per_priority_max_count));
        recv_current_frame_buffer_index = current_sent_messages_buffer_index = 0;
        last_incremental_id = -1;
        ForgetReceivedBytes();
        ForgetSendingMessage();
        ForgetSegment();
    }

    /// <summary>Frames a copy of the data; a count of -1 means the rest of the buffer.</summary>
    public static Message build_message(ulong type, byte[] data_buffer, int offset = 0, int data_buffer_bytes_count = -1)
    {
        int count = data_buffer_bytes_count == -1 ? data_buffer.Length - offset : data_buffer_bytes_count;
        Span<byte> header = stackalloc byte[LongestHeader];
        int headerLength = WriteNumber(header, (ulong)count);
        headerLength += WriteNumber(header[headerLength..], (byte)type);
        return new Message(type, [.. header[..headerLength], .. data_buffer.AsSpan(offset, count)], count);
    }

    /// <summary>Ends a frame: the oldest frame buffer is emptied to receive, and what was sent becomes last frame's.</summary>
    public void next_frame()
    {
        recv_current_frame_buffer_index = (recv_current_frame_buffer_index + 1) % recv_buffers_of_messages_by_type.Length;
        Empty(recv_messages_of_last_frame_by_type);
        Empty(sent_messages_of_last_frame_by_type);
        current_sent_messages_buffer_index = last_sent_messages_buffer_index;
    }

    private static T[] Make<T>(int count, Func<T> create) => [.. Enumerable.Range(0, count).Select(_ => create())];

    private static void Empty(List<Message>[] lists)
    {
        foreach (List<Message> list in lists)
            list.Clear();
    }
}
