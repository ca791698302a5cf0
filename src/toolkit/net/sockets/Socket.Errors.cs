/*
 * Translates the outcome of system calls into last_error, a bool and, where worthwhile, a log
 * line. Exceptions arrive through Try, while calls that return a SocketError go straight to Fail
 * with their code. Both routes use Classify to choose the Error and IsRoutine to decide whether to
 * stay silent. The Operation that the caller passes steers each of these choices, so the same
 * system code can mean different things for different calls.
 */
using System.Net.Sockets;
using System.Security;

namespace kel;

public sealed partial class Socket
{
    public enum Error
    {
        NONE,
        UNSPECIFIED_ERROR,
        NO_CONNECTION_INBOUND,
        NOTHING_TO_RECEIVE,
        CANNOT_SEND_NOW,
        CONNECTION_IN_PROGRESS,
        CONNECTION_REFUSED,
        DATAGRAM_BIGGER_THAN_BUFFER,
        ADDRESS_OF_WRONG_FAMILY,
        ADDRESS_INVALID,
        ADDRESS_IN_USE,
        INVALID_PROTOCOL_INFO,
        OTHER_OP_RUNNING_PLEASE_RETRY,
    }

    /// <summary>Groups the operations that classify and log their errors alike.</summary>
    [Flags]
    private enum Operation
    {
        /// <summary>
        /// Each operation has its own bit, so that groups can be formed with | and tested with one
        /// &amp;. Callers pass a single operation, never a group, because several checks compare
        /// with ==.
        /// </summary>
        General = 1 << 0,
        SharingOption = 1 << 1,
        ModeOption = 1 << 2,
        BufferSize = 1 << 3,
        Bind = 1 << 4,
        Shutdown = 1 << 5,
        Accept = 1 << 6,
        ConnectHost = 1 << 7,
        ConnectAddress = 1 << 8,
        Send = 1 << 9,
        SendTo = 1 << 10,
        SendAllTo = 1 << 11,
        Receive = 1 << 12,
        ReceiveAll = 1 << 13,
        Peek = 1 << 14,
        PeekAll = 1 << 15,
        ReceiveFrom = 1 << 16,
        ReceiveAllFrom = 1 << 17,
        PeekFrom = 1 << 18,

        Connects = ConnectHost | ConnectAddress,
        /// <summary>
        /// Describe tests this group before Transfers, which contains it.
        /// </summary>
        PlainReads = Receive | ReceiveAll | Peek | PeekAll,
        AddressedReads = ReceiveFrom | ReceiveAllFrom | PeekFrom,
        Peeks = Peek | PeekAll | PeekFrom,
        AddressedTransfers = AddressedReads | SendTo | SendAllTo,
        Transfers = Send | PlainReads | AddressedTransfers,
        /// <summary>
        /// Operations for which InProgress is reported as OTHER_OP_RUNNING_PLEASE_RETRY; for others
        /// it is UNSPECIFIED_ERROR.
        /// </summary>
        Retryable = ModeOption | Bind | Accept | Connects | Send | SendTo | AddressedReads,
        /// <summary>
        /// Operations for which WouldBlock is an expected answer and is not logged. Send,
        /// ConnectHost and the peeks are absent, so theirs is logged although Classify gives it a
        /// specific Error.
        /// </summary>
        Polled = Receive | ReceiveFrom | Accept | ConnectAddress,
    }

    /// <summary>
    /// Every Succeed resets this to NONE, so read it right after a call fails and before making
    /// another.
    /// </summary>
    public Error last_error { get; private set; }

    /// <summary>
    /// True if the two share any bit: Receive is in Polled, so the result is nonzero, while Send
    /// shares no bit with it and gives 0.
    /// </summary>
    private static bool Is(Operation operation, Operation group) => (operation & group) != 0;

    private bool Succeed()
    {
        last_error = Error.NONE;
        return true;
    }

    /// <summary>
    /// Always returns false, so callers can record an error and return in one statement. Without a
    /// log line the failure is silent.
    /// </summary>
    private bool Fail(Error error, string? logLine = null)
    {
        last_error = error;
        if (logLine is not null)
            Log.Err(logLine);
        return false;
    }

    /// <summary>Runs a call to the system and turns the exceptions that it is known to throw into a failure.</summary>
    private bool Try(Operation operation, Action call)
    {
        try
        {
            // An exception that IsKnown rejects passes through to the caller and leaves last_error
            // untouched.
            call();
            return Succeed();
        }
        catch (Exception exception) when (IsKnown(exception))
        {
            return Fail(operation, exception);
        }
    }

    /// <summary>
    /// ObjectDisposedException is covered because it derives from InvalidOperationException. A
    /// plain ArgumentException is not, only the two subclasses named here.
    /// </summary>
    private static bool IsKnown(Exception exception) =>
        exception is SocketException or InvalidOperationException or ArgumentNullException or ArgumentOutOfRangeException
            or SecurityException or NotSupportedException;

    private bool Fail(Operation operation, Exception exception) => exception switch
    {
        // A peer that reset the connection has left nothing to shut down.
        SocketException { SocketErrorCode: SocketError.NotConnected } when operation == Operation.Shutdown => Succeed(),
        SocketException error => Fail(operation, error.SocketErrorCode, Describe(operation, error.SocketErrorCode)),
        _ => Fail(Error.UNSPECIFIED_ERROR, Describe(operation, exception)),
    };

    /// <summary>Fails with an error that the system returned as a code.</summary>
    private bool Fail(Operation operation, SocketError code) =>
        IsRoutine(operation, code) ? Fail(Classify(operation, code)) : Fail(operation, code, operation switch
        {
            Operation.Send => $"socket send got error '{code}'",
            Operation.PeekAll => $"peek_all: socket receive got error '{code}'",
            _ when Is(operation, Operation.PlainReads) => $"socket receive got error '{code}'",
            _ => Describe(operation, code),
        });

    /// <summary>
    /// WouldBlock from ConnectAddress becomes CONNECTION_IN_PROGRESS without a log line; from
    /// ConnectHost it becomes the same Error, but the line is logged.
    /// </summary>
    private bool Fail(Operation operation, SocketError code, string logLine) =>
        Fail(Classify(operation, code), IsRoutine(operation, code) ? null : logLine);

    private static bool IsRoutine(Operation operation, SocketError code) =>
        (code == SocketError.WouldBlock && Is(operation, Operation.Polled))
        || (code == SocketError.AlreadyInProgress && operation == Operation.ConnectAddress);

    /// <summary>
    /// Callers act on these distinctions: WouldBlock on Send becomes CANNOT_SEND_NOW, which makes
    /// Message_Protocol keep its message, whereas other errors make send_message_fragment drop it.
    /// A code whose operation fits no arm, such as WouldBlock on General, falls through to
    /// UNSPECIFIED_ERROR. The method is not static because MessageSize has its own meaning only on
    /// a UDP socket.
    /// </summary>
    private Error Classify(Operation operation, SocketError code) => code switch
    {
        SocketError.WouldBlock when operation == Operation.Accept => Error.NO_CONNECTION_INBOUND,
        SocketError.WouldBlock when Is(operation, Operation.Send | Operation.SendTo) => Error.CANNOT_SEND_NOW,
        SocketError.WouldBlock when Is(operation, Operation.PlainReads | Operation.AddressedReads) => Error.NOTHING_TO_RECEIVE,
        SocketError.WouldBlock or SocketError.AlreadyInProgress when Is(operation, Operation.Connects) => Error.CONNECTION_IN_PROGRESS,
        SocketError.InProgress when Is(operation, Operation.Retryable) => Error.OTHER_OP_RUNNING_PLEASE_RETRY,
        SocketError.AddressNotAvailable when Is(operation, Operation.Bind | Operation.Connects | Operation.Send | Operation.SendTo) =>
            Error.ADDRESS_INVALID,
        SocketError.AddressAlreadyInUse when operation == Operation.Bind => Error.ADDRESS_IN_USE,
        SocketError.ConnectionRefused when Is(operation, Operation.Connects) => Error.CONNECTION_REFUSED,
        SocketError.MessageSize when IsUdp && Is(operation, Operation.AddressedReads) => Error.DATAGRAM_BIGGER_THAN_BUFFER,
        _ => Error.UNSPECIFIED_ERROR,
    };

    /// <summary>
    /// The arms go from narrow to wide. Plain reads are part of Transfers, so moving their arm down
    /// would give them the numbered text. A refused connect reaches the last arm and ends in 10061,
    /// the value of ConnectionRefused.
    /// </summary>
    private static string Describe(Operation operation, SocketError code) => operation switch
    {
        Operation.BufferSize => SocketTexts.Access,
        _ when Is(operation, Operation.PlainReads) => SocketTexts.PlainReceive,
        _ when Is(operation, Operation.Transfers) => SocketTexts.Transfer + (int)code,
        _ => SocketTexts.AccessWithNumber + (int)code,
    };

    /// <summary>
    /// ObjectDisposedException must come first: as an InvalidOperationException it would otherwise
    /// match a later arm, and accepting on a closed socket would be logged as not listening. The
    /// is_listening test separates a connect on a listening socket from other invalid states, which
    /// fall back to the exception's own message.
    /// </summary>
    private string Describe(Operation operation, Exception exception) => exception switch
    {
        ObjectDisposedException => operation == Operation.SharingOption ? SocketTexts.ObjectClosed : SocketTexts.Closed,
        SecurityException => Is(operation, Operation.Transfers) ? SocketTexts.TransferNotPermitted : SocketTexts.BindNotPermitted,
        NotSupportedException => SocketTexts.WrongFamily,
        ArgumentNullException => operation == Operation.Bind ? SocketTexts.NoLocalEndpoint : SocketTexts.NoHost,
        ArgumentOutOfRangeException when operation == Operation.BufferSize => SocketTexts.NegativeSize,
        ArgumentOutOfRangeException when Is(operation, Operation.Connects) => SocketTexts.BadPort,
        InvalidOperationException when operation == Operation.ModeOption => SocketTexts.BlockingMode,
        InvalidOperationException when operation == Operation.Accept => SocketTexts.NotListening,
        InvalidOperationException when is_listening && Is(operation, Operation.Connects) => SocketTexts.Listening,
        _ => exception.Message,
    };
}
