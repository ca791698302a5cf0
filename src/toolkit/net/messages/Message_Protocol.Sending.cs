namespace kel;

public sealed partial class Message_Protocol
{
    private readonly byte[] send_segment = new byte[Net.TCP_PACKET_DATA_BYTES];
    private readonly List<Message> send_segment_full_messages = [];
    private int send_segment_count;
    private int send_segment_sent_bytes;

    private Queue<Message>[] send_messages_queues_by_priority = [];
    private Message sending_message;
    private int sending_message_sent_bytes;

    /// <summary>Whether part of a message has left and the rest must follow.</summary>
    public bool is_sending_message => sending_message.raw is not null;

    private int BytesLeftOfMessage => sending_message.raw_length() - sending_message_sent_bytes;

    /// <summary>Queues a message; priority 0 leaves first. False for a priority or a type that does not exist.</summary>
    public bool enqueue_message(Message message, byte priority)
    {
        int priorities = send_messages_queues_by_priority.Length;
        if (priority >= priorities)
        {
            Log.Err($"message_protocol_enqueue_message was given a priority of {priority}, but max priority value is {priorities}");
            return false;
        }

        if (message.raw is null || message.type > byte.MaxValue || message.type >= TypesCount)
        {
            Log.Err($"message_protocol_enqueue_message was given an unbuilt message or the wrong type {message.type}");
            return false;
        }

        send_messages_queues_by_priority[priority].Enqueue(message);
        return true;
    }

    /// <summary>
    /// Sends up to one segment of the message in flight, or of the next one. False when nothing left.
    /// A full system buffer only delays the message; any other failure abandons it.
    /// </summary>
    public bool send_message_fragment()
    {
        if (send_segment_count > 0)
            return SendSegment();
        if (!TakeMessage())
            return false;

        if (!Send(sending_message.raw!, ref sending_message_sent_bytes, Math.Min(BytesLeftOfMessage, Net.TCP_PACKET_DATA_BYTES)))
        {
            if (socket.last_error != Socket.Error.CANNOT_SEND_NOW)
                ForgetSendingMessage();
            return false;
        }

        if (BytesLeftOfMessage == 0)
        {
            Log.Dbg($"sent whole message of type {sending_message.type}");
            RecordAsSent(sending_message);
            ForgetSendingMessage();
        }

        return true;
    }

    /// <summary>
    /// Copies what fits of the next message into the segment and sends that. False when nothing left.
    /// After any failure the segment is kept, and later calls fill it up and try again.
    /// </summary>
    public bool send_message_fragments_packet()
    {
        if (send_segment_count < send_segment.Length && TakeMessage())
            CopyIntoSegment();
        return send_segment_count > 0 && SendSegment();
    }

    private bool TakeMessage()
    {
        for (int priority = 0; !is_sending_message && priority < send_messages_queues_by_priority.Length; priority++)
            send_messages_queues_by_priority[priority].TryDequeue(out sending_message);
        return is_sending_message;
    }

    private void CopyIntoSegment()
    {
        int count = Math.Min(BytesLeftOfMessage, send_segment.Length - send_segment_count);
        sending_message.raw.AsSpan(sending_message_sent_bytes, count).CopyTo(send_segment.AsSpan(send_segment_count));
        sending_message_sent_bytes += count;
        send_segment_count += count;
        if (BytesLeftOfMessage > 0)
            return;

        Log.Dbg($"buffered to send whole message of type {sending_message.type}");
        send_segment_full_messages.Add(sending_message);
        ForgetSendingMessage();
    }

    private bool SendSegment()
    {
        if (!Send(send_segment, ref send_segment_sent_bytes, send_segment_count - send_segment_sent_bytes))
            return false;

        if (send_segment_sent_bytes == send_segment_count)
        {
            foreach (Message message in send_segment_full_messages)
                RecordAsSent(message);
            ForgetSegment();
        }

        return true;
    }

    private bool Send(byte[] bytes, ref int position, int count)
    {
        if (socket.WouldBlockSending())
            return false;

        if (!socket.send(bytes, position, count, out int sent))
        {
            Log.Err($"send failed with error {socket.last_error}");
            return false;
        }

        position += sent;
        return true;
    }

    private void RecordAsSent(Message message) =>
        buffers_of_sent_messages_by_type[current_sent_messages_buffer_index][message.type].Add(message);

    private void ForgetSendingMessage()
    {
        sending_message.clear();
        sending_message_sent_bytes = 0;
    }

    private void ForgetSegment()
    {
        send_segment_count = send_segment_sent_bytes = 0;
        send_segment_full_messages.Clear();
    }
}
