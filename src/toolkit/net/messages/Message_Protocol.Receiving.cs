using System.Buffers;
using System.Runtime.InteropServices;

namespace kel;

public sealed partial class Message_Protocol
{
    /// <summary>The most that one receive takes, so that memory follows the bytes that came and never the length a peer claims.</summary>
    private const int LargestReceive = 64 * 1024;

    /// <summary>The default of <see cref="largest_message_data"/>: far more than any message of the game, far less than memory.</summary>
    public const int DefaultLargestMessageData = 16 << 20;

    private readonly byte[] arrived = new byte[LargestReceive];

    /// <summary>The bytes of the frame that is not complete yet.</summary>
    private readonly List<byte> recv_current_message_buffer = [];

    /// <summary>The size of that frame with its header, once the header is complete; 0 until then.</summary>
    private int awaitedFrameLength;

    private int last_incremental_id = -1;

    /// <summary>A peer that announces a message with more data than this is disconnected before any of it is kept.</summary>
    public int largest_message_data { get; set; } = DefaultLargestMessageData;

    /// <summary>
    /// One receive; every frame it completes joins this frame's messages. A peer that breaks the framing is disconnected.
    /// </summary>
    public bool receive_message_fragment()
    {
        List<byte> held = recv_current_message_buffer;
        if (awaitedFrameLength == 0)
            held.ReserveAvailable(Net.TCP_PACKET_DATA_BYTES);
        int wanted = awaitedFrameLength == 0 ? held.AvailableCount() : awaitedFrameLength - held.Count;

        if (!socket.receive(arrived, 0, Math.Min(wanted, LargestReceive), out int count))
        {
            if (socket.last_error == Socket.Error.UNSPECIFIED_ERROR)
                Log.Dbg($"receive failed with error {socket.last_error}");
            return false;
        }

        held.Add(arrived, 0, count);
        if (ParseFrames())
            return true;

        Log.Err($"received a message with an impossible header, or one longer than {largest_message_data} bytes");
        ForgetReceivedBytes();
        socket.close();
        return false;
    }

    /// <summary>Delivers the complete frames and drops their bytes; false when the bytes are no frame.</summary>
    private bool ParseFrames()
    {
        ReadOnlySpan<byte> rest = CollectionsMarshal.AsSpan(recv_current_message_buffer);
        OperationStatus status;
        while ((status = ReadHeader(rest, out int headerLength, out int dataLength, out ulong type)) == OperationStatus.Done)
        {
            if (awaitedFrameLength == 0)
                Log.Dbg($"type = {type} received");
            awaitedFrameLength = headerLength + dataLength;
            if (rest.Length < awaitedFrameLength)
                break;

            Deliver(type, rest[..awaitedFrameLength], dataLength);
            rest = rest[awaitedFrameLength..];
            awaitedFrameLength = 0;
        }

        if (rest.IsEmpty)
            ForgetReceivedBytes();
        else
            recv_current_message_buffer.RemoveRange(0, recv_current_message_buffer.Count - rest.Length);
        return status != OperationStatus.InvalidData;
    }

    private OperationStatus ReadHeader(ReadOnlySpan<byte> bytes, out int headerLength, out int dataLength, out ulong type)
    {
        type = 0;
        OperationStatus status = ReadNumber(bytes, out ulong length, out headerLength);
        dataLength = (int)length;
        if (status != OperationStatus.Done)
            return status;
        if (length > (ulong)Math.Min(largest_message_data, Array.MaxLength - LongestHeader))
            return OperationStatus.InvalidData;

        status = ReadNumber(bytes[headerLength..], out type, out int typeLength);
        headerLength += typeLength;
        return status;
    }

    private void Deliver(ulong type, ReadOnlySpan<byte> frame, int dataLength)
    {
        if (type >= TypesCount || type > byte.MaxValue)
        {
            Log.Err($"received a message with wrong type {type}");
            return;
        }

        var message = new Message(type, [.. frame], dataLength) { incremental_id = ++last_incremental_id };
        recv_messages_of_last_frame_by_type[type].Add(message);
    }

    private void ForgetReceivedBytes()
    {
        awaitedFrameLength = 0;
        recv_current_message_buffer.Clear();
        if (recv_current_message_buffer.Capacity > LargestReceive)
            recv_current_message_buffer.Capacity = LargestReceive;
    }
}
