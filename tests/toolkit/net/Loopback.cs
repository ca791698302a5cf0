using System.Diagnostics;
using System.Threading;
using kel;

namespace Falvin.Toolkit.Tests;

/// <summary>Real sockets on the loopback address, closed when the test ends.</summary>
internal sealed class Loopback : IDisposable
{
    public const string Address = "127.0.0.1";

    private static readonly TimeSpan LongestClaimWait = TimeSpan.FromMinutes(2);

    private readonly List<Socket> sockets = [];

    public static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)), "Timed out.");

    public Socket Bound(Socket.Protocol_Type protocol)
    {
        Socket socket = Keep(new Socket());
        Assert.True(socket.init(protocol) && socket.bind(Address, 0));
        return socket;
    }

    /// <summary>
    /// Keeps fixed ports to the calling test among all the test runs on this machine until disposed, waiting while another run has
    /// them: test runs side by side would otherwise take each other's datagrams. The claim goes with its process, however that ends.
    /// </summary>
    public static IDisposable Claim(ushort first, ushort last)
    {
        var claim = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(10))
        {
            try
            {
                // A name in the abstract namespace leaves no file behind.
                claim.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint($"\0falvin-test-ports-{first}-{last}"));
                return claim;
            }
            catch (System.Net.Sockets.SocketException error)
                when (error.SocketErrorCode == System.Net.Sockets.SocketError.AddressAlreadyInUse && watch.Elapsed < LongestClaimWait)
            {
            }
        }
    }

    /// <summary>A port that was free a moment ago.</summary>
    public ushort FreePort(Socket.Protocol_Type protocol)
    {
        Socket probe = Bound(protocol);
        probe.close();
        return probe.local_address.ipv4.port;
    }

    public (Socket Near, Socket Far) Connection()
    {
        Socket listener = Bound(Socket.Protocol_Type.IPV4_TCP), near = Bound(Socket.Protocol_Type.IPV4_TCP);
        Assert.True(listener.listen() && near.connect(Address, listener.local_address.ipv4.port));
        return (near, Keep(listener.accept()));
    }

    public Socket Keep(Socket socket)
    {
        sockets.Add(socket);
        return socket;
    }

    public void Dispose() => sockets.ForEach(socket => socket.close());
}
