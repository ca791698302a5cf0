namespace kel;

/// <summary>The log lines of the socket layer.</summary>
internal static class SocketTexts
{
    public const string NoBluetooth = "Bluetooth RFCOMM is not implemented";
    public const string Access = "An error occurred when attempting to access the socket.";
    public const string AccessWithNumber = Access + Remarks;
    public const string NegativeSize = "The value specified for a set operation is less than 0.";
    public const string Closed = "The Socket has been closed.";
    public const string ObjectClosed = "The Socket object has been closed.";
    public const string BlockingMode = "An attempt was made to change the blocking mode without using the Blocking property.";
    public const string NoLocalEndpoint = "localEP is null.";
    public const string BindNotPermitted = "A caller higher in the call stack does not have permission for the requested operation.";
    public const string TransferNotPermitted = "A caller in the call stack does not have the required permissions.";
    public const string BadLocalEndpoint = "net_address_from_end_point( net_socket.LocalEndPoint, ref this.local_address ); failed";
    public const string BadRemoteEndpoint = "net_address_from_end_point( net_socket.RemoteEndPoint, ref this.remote_address ); failed";
    public const string NoHost = "host is null.";
    public const string BadPort = "The port number is not valid.";
    public const string WrongFamily = "This method is valid for sockets in the InterNetwork or InterNetworkV6 families.";
    public const string Listening = "The Socket is Listening.";
    public const string NoBuffer = "buffer is null.";
    public const string NoBufferOrEndpoint = "buffer is null.  -or- remoteEP is null.";
    public const string NoAddress = "address is null.";
    public const string Transfer = BadFlags + SystemError + Remarks;
    public const string PlainReceive = BadFlags + "The LocalEndPoint property is not set. -or- " + SystemError;

    public const string NotListening =
        "The accepting socket is not listening for connections. You must call Bind and Listen before calling Accept.";

    public const string BadRange =
        "offset is less than 0. -or- offset is greater than the length of buffer. -or- size is less than 0. -or- "
        + "size is greater than the length of buffer minus the value of the offset parameter.";

    public const string BadEndpoint =
        "port is less than MinPort. -or- port is greater than MaxPort. -or- address is less than 0 or greater than 0x00000000FFFFFFFF.";

    private const string Remarks = " See the Remarks section for more information. ";
    private const string BadFlags = "socketFlags is not a valid combination of values. -or- ";
    private const string SystemError = "An operating system error occurs while accessing the Socket.";
}
