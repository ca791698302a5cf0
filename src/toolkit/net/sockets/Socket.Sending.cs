using System.Net.Sockets;

namespace kel;

// In every transfer a size of -1 means the rest of the buffer.
public sealed partial class Socket
{
    /// <summary>One send, which may take fewer bytes than offered.</summary>
    public bool send(byte[] buffer, int offset, int size, out int sent) => Write(Operation.Send, buffer, offset, size, null, out sent);

    /// <summary>Sends until every byte has left; on failure the count tells how many did.</summary>
    public bool send_all(byte[] buffer, int offset, int size, out int sent) =>
        WriteAll(Operation.Send, buffer, offset, size, null, out sent);

    public bool send_to(byte[] buffer, int offset, int size, Net_Address address, out int sent) =>
        Write(Operation.SendTo, buffer, offset, size, address, out sent);

    /// <inheritdoc cref="send_all"/>
    public bool send_all_to(byte[] buffer, int offset, int size, Net_Address address, out int sent) =>
        WriteAll(Operation.SendAllTo, buffer, offset, size, address, out sent);

    /// <summary>Tells a sender that polls, without the error line of a refused send, that the system's buffer is full.</summary>
    internal bool WouldBlockSending()
    {
        if (!mode_is_nonblocking || net_socket is null || net_socket.Poll(0, SelectMode.SelectWrite))
            return false;

        last_error = Error.CANNOT_SEND_NOW;
        return true;
    }

    private bool WriteAll(Operation operation, byte[] buffer, int offset, int size, Net_Address? address, out int sent)
    {
        sent = 0;
        if (!CheckRange(operation, buffer, offset, ref size))
            return false;

        while (sent < size)
        {
            if (!Write(operation, buffer, offset + sent, size - sent, address, out int count))
                return false;
            sent += count;
        }

        return Succeed();
    }

    private bool Write(Operation operation, byte[] buffer, int offset, int size, Net_Address? address, out int sent)
    {
        sent = 0;
        if (!CheckRange(operation, buffer, offset, ref size))
            return false;

        try
        {
            SocketError code = SocketError.Success;
            if (operation == Operation.Send)
                sent = Platform.Send(buffer, offset, size, SocketFlags.None, out code);
            else if (address?.platform is { } endpoint)
                sent = Platform.SendTo(buffer, offset, size, SocketFlags.None, endpoint);
            else
                return Fail(Error.UNSPECIFIED_ERROR, SocketTexts.NoBufferOrEndpoint);

            return code == SocketError.Success ? Succeed() : Fail(operation, code);
        }
        catch (Exception exception) when (IsKnown(exception))
        {
            return Fail(operation, exception);
        }
    }

    private bool CheckRange(Operation operation, byte[]? buffer, int offset, ref int size)
    {
        if (buffer is null)
        {
            bool addressed = Is(operation, Operation.AddressedTransfers);
            return Fail(Error.UNSPECIFIED_ERROR, addressed ? SocketTexts.NoBufferOrEndpoint : SocketTexts.NoBuffer);
        }

        if (size == -1)
            size = buffer.Length - offset;
        return (offset >= 0 && size >= 0 && size <= buffer.Length - offset) || Fail(Error.UNSPECIFIED_ERROR, SocketTexts.BadRange);
    }
}
