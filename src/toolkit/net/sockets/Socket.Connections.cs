/*
 * Opens outgoing connections and accepts incoming ones, keeping is_connecting and is_connected in
 * step with the outcome. System calls run through Try, which records last_error, and EndConnect
 * derives the flags from that. A connect without blocking normally ends as a failure with
 * CONNECTION_IN_PROGRESS, after which the caller polls query_nonblocking_connect_status until the
 * status is no longer IN_PROGRESS. On the listening side, accept returns a new Socket whose state
 * is filled in here.
 */
using System.Net;
using System.Net.Sockets;

namespace kel;

public sealed partial class Socket
{
    public enum Connection_Status
    {
        UNKNOWN,
        CONNECTED,
        IN_PROGRESS,
        ERROR,
        SOCKET_NOT_INITIALIZED,
    }

    /// <summary>
    /// Connects by host name or address text. Without blocking, it gives false and <see cref="Error.CONNECTION_IN_PROGRESS"/>.
    /// </summary>
    public bool connect(string remote_address, ushort port)
    {
        // The lookup asks only for addresses of this socket's own family and uses the first. An
        // empty result is thrown as HostNotFound, so that Try records it like any other failure.
        bool connected = Try(Operation.ConnectHost, () =>
        {
            IPAddress host = Dns.GetHostAddresses(remote_address, Platform.AddressFamily).FirstOrDefault()
                ?? throw new SocketException((int)SocketError.HostNotFound);
            Platform.Connect(host, port);
        });
        // After a failed connect, && skips both address reads, which leaves last_error as Try set
        // it for EndConnect to judge.
        return EndConnect(connected && ReadRemoteAddress() && ReadLocalAddress());
    }

    /// <summary>Connects to an address. Without blocking, it gives false and <see cref="Error.CONNECTION_IN_PROGRESS"/>.</summary>
    public bool connect(Net_Address remote_net_address)
    {
        bool connected = Try(Operation.ConnectAddress, () =>
        {
            // Binding to port 0 lets the system choose a port, so there is a local address to read
            // while the connect is still under way.
            if (mode_is_nonblocking && !Platform.IsBound)
                Platform.Bind(new IPEndPoint(AnyAddress, 0));
            // The endpoint must have been built: a null one throws ArgumentNullException, which
            // Try turns into UNSPECIFIED_ERROR.
            Platform.Connect(remote_net_address.platform!);
        });

        if (connected || last_error == Error.CONNECTION_IN_PROGRESS)
        {
            remote_address = remote_net_address;
            Log.Dbg("before net_address_from_end_point");
            // Runs for a pending connect too, but &= can never turn its false into true.
            connected &= ReadLocalAddress();
            Log.Dbg("after net_address_from_end_point");
        }

        return EndConnect(connected);
    }

    /// <summary>Tells how a connect without blocking is getting on. Valid only while <see cref="is_connecting"/>.</summary>
    public bool query_nonblocking_connect_status(out Connection_Status status)
    {
        status = net_socket is null ? Connection_Status.SOCKET_NOT_INITIALIZED : Connection_Status.UNKNOWN;
        if (!is_connecting || !mode_is_nonblocking)
            return Fail(Error.UNSPECIFIED_ERROR);

        // A lambda cannot capture an out parameter, hence the local. If the poll throws, it keeps
        // its first value, and both flags below become false.
        Connection_Status polled = status;
        bool succeeded = Try(Operation.General, () => polled = PollConnect());
        status = polled;
        is_connecting = status == Connection_Status.IN_PROGRESS;
        is_connected = status == Connection_Status.CONNECTED;
        // True means that the poll ran, even if it found ERROR; the status tells how the connect
        // went.
        return succeeded;
    }

    /// <summary>Takes one waiting connection. On failure the result is unconnected, and this socket's error tells why.</summary>
    public Socket accept()
    {
        var client = new Socket();
        // Polling first answers the common empty case without an exception. If the query itself
        // fails, Accept still runs and Try records its error.
        if (is_listening && mode_is_nonblocking && query_has_connection_to_accept(out bool waiting) && !waiting)
        {
            Fail(Error.NO_CONNECTION_INBOUND);
            return client;
        }

        if (!Try(Operation.Accept, () => client.net_socket = Platform.Accept()))
            return client;

        if (!client.ReadRemoteAddress())
        {
            // The failed read belongs to the client, so the error is set again on this socket,
            // where the caller looks for it.
            client.Release();
            Fail(Error.ADDRESS_INVALID);
            return client;
        }

        // Both sockets now refer to the same Net_Address object, so a change to it shows in both.
        client.local_address = local_address;
        client.protocol_type = protocol_type;
        client.mode_is_nonblocking = !client.Platform.Blocking;
        client.tcp_nodelay = client.Platform.NoDelay;
        client.is_connected = true;
        return client;
    }

    public bool query_has_connection_to_accept(out bool has_connection)
    {
        has_connection = false;
        if (!is_listening || is_connecting)
            return Fail(Error.UNSPECIFIED_ERROR);

        bool readable = false;
        bool succeeded = Try(Operation.General, () => readable = Platform.Poll(0, SelectMode.SelectRead));
        has_connection = readable;
        return succeeded;
    }

    private bool EndConnect(bool connected)
    {
        // Depends on last_error still being that of the connect, so nothing that resets it may run
        // in between.
        is_connecting = last_error == Error.CONNECTION_IN_PROGRESS;
        is_connected = connected;
        return connected;
    }

    private Connection_Status PollConnect()
    {
        if (Platform.Poll(0, SelectMode.SelectError))
            return Connection_Status.ERROR;

        // A refusal that arrives after the first poll makes the socket writable too, so that alone proves nothing.
        bool readable = Platform.Poll(0, SelectMode.SelectRead);
        // Neither readable nor writable means still pending; readable alone means that the connect
        // failed.
        if (!Platform.Poll(0, SelectMode.SelectWrite))
            return readable ? Connection_Status.ERROR : Connection_Status.IN_PROGRESS;
        if (!Platform.Connected)
            return Connection_Status.ERROR;

        // A missing address is only logged, since the connection itself stands.
        if (!TakeRemoteAddress())
            Log.Err("remote endpoint is null");
        if (!net_address_from_end_point(Platform.LocalEndPoint, ref local_address))
            Log.Err("LocalEndPoint is null");
        return Connection_Status.CONNECTED;
    }
}
