/*
 * Offers the virtual board as a serial port that is listed only while the board is available, so
 * it vanishes during a reboot. A created port must be opened before use: Open stores the host's
 * callbacks and claims the board's single link, which Close releases.
 */
using PlandeckAPI.Platforms.USB;

namespace Falvin.StandIns.Board;

/// <summary>A machine whose only serial port has a virtual board on it, while that is plugged in.</summary>
public sealed class VirtualSerialSystem(VirtualBoard board) : ISerialSystem
{
    private const string PortName = "virtual";

    public bool IsWindows => false;

    public IEnumerable<string> ExtraPorts => PortNames;

    public IEnumerable<string> PortNames => board.IsAvailable ? [PortName] : [];

    public IEnumerable<string> ListEntries(string folder, string pattern) => [];

    public IEnumerable<string> RegistrySubKeys(string key) => [];

    public string? RegistryText(string key, string valueName) => null;

    /// <summary>
    /// The name is ignored, since each port leads to the same board.
    /// </summary>
    public ISerialPort CreatePort(string name) => new Port(board);

    private sealed class Port(VirtualBoard board) : ISerialPort, IBoardLink
    {
        private Action<byte[]>? onReceived;
        private Action? onFailed;

        public void Open(Action<byte[]> received, Action failed)
        {
            (onReceived, onFailed) = (received, failed);
            if (!board.Open(this))
                throw new IOException("The virtual board is unplugged or in use.");
        }

        public void Write(byte[] bytes) => board.Receive(bytes);

        public void Close() => board.Close(this);

        /// <summary>
        /// A serial port has one stream, so the primary flag is dropped.
        /// </summary>
        public void Deliver(byte[] bytes, bool primary) => onReceived?.Invoke(bytes);

        public void Drop() => onFailed?.Invoke();
    }
}
