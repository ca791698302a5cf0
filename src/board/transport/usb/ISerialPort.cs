namespace PlandeckAPI.Platforms.USB;

/// <summary>One opening of a serial port. Every failure of the port is an <see cref="IOException"/>.</summary>
public interface ISerialPort
{
    /// <summary>Opens the port and starts reading. Both callbacks may come on any thread, but never from inside a write.</summary>
    void Open(Action<byte[]> received, Action failed);

    void Write(byte[] bytes);

    void Close();
}
