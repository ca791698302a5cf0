using System.Net;
using System.Net.Sockets;
using System.Threading;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>
/// The maker's upgrade server, on loopback, serving <see cref="FirmwareImages"/>. It answers a session with the image's header and
/// "ready" with the image. Any board but the virtual one gets an error.
/// </summary>
public sealed class UpgradeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile TcpClient? visitor;
    private int keepAlives;

    public UpgradeServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(Serve) { IsBackground = true, Name = "Upgrade server stand-in" }.Start();
    }

    public static string Address => IPAddress.Loopback.ToString();

    public int Port { get; }

    public int KeepAlives => Volatile.Read(ref keepAlives);

    /// <summary>Sends an answer. Replace it to make the server stutter, lie or hang up.</summary>
    public Action<Stream, Packet> Reply { get; set; } = (stream, packet) => stream.Write(packet.Content);

    public void Dispose()
    {
        listener.Dispose();
        visitor?.Dispose();
    }

    private static bool IsHangUp(Exception error) =>
        error is SocketException or IOException or InvalidOperationException or InvalidDataException;

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = visitor = listener.AcceptTcpClient();
                Converse(client);
            }
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // The listener was closed.
        }
    }

    private void Converse(TcpClient client)
    {
        var (buffer, reader) = (new byte[4096], new PacketReader());
        byte[]? image = null;
        try
        {
            client.NoDelay = true;
            var stream = client.GetStream();
            while (stream.Read(buffer) is > 0 and var count)
            {
                foreach (var request in reader.ParseIncomingData(buffer.AsSpan(0, count)))
                {
                    if (request.Header.stateId == UpgradeState.KeepAlive)
                        Interlocked.Increment(ref keepAlives);
                    else
                        Reply(stream, AnswerTo(request, ref image));
                }
            }
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // The next visitor is served all the same.
        }
    }

    private static Packet AnswerTo(Packet request, ref byte[]? image)
    {
        if (request is { Header.stateId: UpgradeState.Session, Data.Length: StartPlandeckSession.Size }
            && new StartPlandeckSession(request.Data) is { SerialNumber: VirtualIdentity.SerialNumber } session)
        {
            image = FirmwareImages.ImageFor(session.ActiveSlot);
            return new Packet(UpgradeState.Challenge, FirmwareImages.HeaderOf(image));
        }

        return request.Header.stateId == UpgradeState.Ready && image is not null
            ? new Packet(UpgradeState.Data, image)
            : new Packet(UpgradeState.ServerError, []);
    }
}
