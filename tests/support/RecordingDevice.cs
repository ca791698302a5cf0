using PlandeckAPI;

namespace Falvin.Testing;

/// <summary>A board connection without a transport: it is fed bytes by hand, and keeps the frames written to it.</summary>
public sealed class RecordingDevice() : Device("Recording")
{
    private bool isConnected = true;

    /// <summary>Each frame written, in hexadecimal. Lock it while other threads write.</summary>
    public List<string> Sent { get; } = [];

    public override bool IsConnected => isConnected;

    public void Receive(byte[] bytes, bool primary = true) => RaiseDataReceived(bytes, primary);

    /// <summary>Takes bytes in hexadecimal, with blanks wherever they help the reader.</summary>
    public void Receive(string hex, bool primary = true) => Receive(Convert.FromHexString(hex.Replace(" ", "")), primary);

    public override bool Connect()
    {
        ForgetPartialFrames();
        return isConnected = true;
    }

    public override bool Disconnect() => !(isConnected = false);

    public override void Write(Frame frame) => Debug_Write_Custom_Frame(frame.Seal());

    public override bool Debug_Write_Custom_Frame(byte[] frame)
    {
        lock (Sent)
            Sent.Add(Convert.ToHexString(frame));
        return true;
    }
}
