using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace kel;

public sealed partial class Socket
{
    private const int LargestDatagram = ushort.MaxValue;

    /// <summary>
    /// Bytes of a stream that were peeked at and are still to be received. The system cannot say that a peer has closed behind
    /// queued bytes, nor queue more than its buffer holds, so a peek takes them out and keeps them here.
    /// </summary>
    private readonly List<byte> peeked = [];

    /// <summary>Holds any datagram whole, since Linux cuts one that does not fit without telling.</summary>
    private byte[]? datagram;

    /// <summary>One receive. When the peer has closed, this socket closes too and the result is false.</summary>
    public bool receive(byte[] buffer, int offset, int size, out int received) =>
        Read(Operation.Receive, buffer, offset, size, null, out received, out bool ended) && !ended;

    /// <summary>Receives until the size is reached; on failure the count tells how many bytes came.</summary>
    public bool receive_all(byte[] buffer, int offset, int size, out int received) =>
        ReadAll(Operation.ReceiveAll, buffer, offset, size, null, out received);

    /// <summary>
    /// One receive that reports a datagram's sender. When a stream's peer has closed, this socket closes and the count is 0.
    /// </summary>
    public bool receive_from(byte[] buffer, int offset, int size, ref Net_Address address, out int received) =>
        Read(Operation.ReceiveFrom, buffer, offset, size, address, out received, out _);

    /// <inheritdoc cref="receive_all"/>
    public bool receive_all_from(byte[] buffer, int offset, int size, ref Net_Address address, out int received) =>
        ReportPeer(ref address) & ReadAll(Operation.ReceiveAllFrom, buffer, offset, size, address, out received);

    /// <summary>One receive that leaves the bytes to be received again; the count is 0 at the end of a stream.</summary>
    public bool peek(byte[] buffer, int offset, int size, out int count) =>
        Read(Operation.Peek, buffer, offset, size, null, out count, out _);

    /// <summary>Peeks at a whole size; false when the stream or the datagram ends first.</summary>
    public bool peek_all(byte[] buffer, int offset, int size, out int count) => PeekAll(Operation.PeekAll, buffer, offset, size, out count);

    /// <inheritdoc cref="peek"/>
    public bool peek_from(byte[] buffer, int offset, int size, ref Net_Address address, out int count) =>
        ReportPeer(ref address) & Read(Operation.PeekFrom, buffer, offset, size, null, out count, out _);

    /// <inheritdoc cref="peek_all"/>
    public bool peek_all_from(byte[] buffer, int offset, int size, ref Net_Address address, out int count) =>
        ReportPeer(ref address) & PeekAll(Operation.PeekFrom, buffer, offset, size, out count);

    private bool ReportPeer(ref Net_Address address) => IsUdp || net_address_from_end_point(remote_address.platform, ref address);

    private bool ReadAll(Operation operation, byte[] buffer, int offset, int size, Net_Address? sender, out int received)
    {
        received = 0;
        if (!CheckRange(operation, buffer, offset, ref size))
            return false;

        while (received < size)
        {
            if (!Read(operation, buffer, offset + received, size - received, sender, out int count, out bool ended))
                return false;
            if (ended)
                return Fail(Error.UNSPECIFIED_ERROR, SocketTexts.Closed);
            received += count;
        }

        return Succeed();
    }

    private bool PeekAll(Operation operation, byte[] buffer, int offset, int size, out int count)
    {
        count = 0;
        if (!CheckRange(operation, buffer, offset, ref size))
            return false;

        bool ended;
        do
        {
            if (!Read(operation, buffer, offset, size, null, out count, out ended, held: count))
                return false;
        }
        while (count < size && !ended && !IsUdp);

        return count == size || Fail(Error.UNSPECIFIED_ERROR);
    }

    /// <param name="held">How many peeked bytes the caller has seen: with no more than these, the system is asked for further ones.</param>
    private bool Read(
        Operation operation, byte[] buffer, int offset, int size, Net_Address? sender, out int count, out bool ended, int held = 0)
    {
        count = held;
        ended = false;
        if (!CheckRange(operation, buffer, offset, ref size))
            return false;

        try
        {
            Span<byte> target = buffer.AsSpan(offset, size);
            SocketError code = IsUdp
                ? ReadDatagram(operation, target, sender, out count)
                : ReadStream(Is(operation, Operation.Peeks), target, ref count, out ended);
            if (code != SocketError.Success)
                return Fail(operation, code);
        }
        catch (Exception exception) when (IsKnown(exception))
        {
            return Fail(operation, exception);
        }

        if (ended && !Is(operation, Operation.Peeks))
        {
            Log.Dbg("would close socket after 0 receive");
            close();
        }

        return Succeed();
    }

    private SocketError ReadStream(bool peeking, Span<byte> target, ref int count, out bool ended)
    {
        ended = false;
        if (target.IsEmpty)
            return SocketError.Success;

        if (peeked.Count > count)
        {
            count = Math.Min(peeked.Count, target.Length);
            CollectionsMarshal.AsSpan(peeked)[..count].CopyTo(target);
            if (!peeking)
                peeked.RemoveRange(0, count);
            return SocketError.Success;
        }

        int arrived = Platform.Receive(target[count..], SocketFlags.None, out SocketError code);
        ended = code == SocketError.Success && arrived == 0;
        if (peeking)
            peeked.AddRange(target.Slice(count, arrived));
        count += arrived;
        return code;
    }

    private SocketError ReadDatagram(Operation operation, Span<byte> target, Net_Address? sender, out int count)
    {
        count = 0;
        if (mode_is_nonblocking && !Platform.Poll(0, SelectMode.SelectRead))
            return SocketError.WouldBlock;

        datagram ??= new byte[LargestDatagram];
        EndPoint from = new IPEndPoint(AnyAddress, local_address.Ip.port);
        int length = Platform.ReceiveFrom(datagram, Is(operation, Operation.Peeks) ? SocketFlags.Peek : SocketFlags.None, ref from);
        if (sender is not null)
            net_address_from_end_point(from, ref sender);
        if (length > target.Length)
            return SocketError.MessageSize;

        datagram.AsSpan(0, length).CopyTo(target);
        count = length;
        return SocketError.Success;
    }
}
