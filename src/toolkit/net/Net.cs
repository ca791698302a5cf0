using System.Net;
using System.Net.Sockets;

namespace kel;

public static class Net
{
    /// <summary>What one TCP segment carries on an ordinary LAN.</summary>
    public const int TCP_PACKET_DATA_BYTES = 1448;

    /// <summary>The first IPv4 address of this host's own name.</summary>
    public static string GetLocalIPAddress() =>
        Array.Find(Dns.GetHostAddresses(Dns.GetHostName()), address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString()
        ?? throw new InvalidOperationException("No network adapters with an IPv4 address in the system!");
}
