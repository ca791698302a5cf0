using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace kel;

public sealed partial class Socket
{
    private const int NoPort = -1;

    /// <summary>
    /// Reads "host", "host:port", an IPv6 address or "[IPv6 address]:port". A default port of -1 makes the port required.
    /// </summary>
    public static bool Parse(string? endpoint_string, int defaultport, [NotNullWhen(true)] out IPEndPoint? endpoint)
    {
        endpoint = null;
        if (string.IsNullOrWhiteSpace(endpoint_string) || defaultport is < NoPort or > ushort.MaxValue)
            return false;

        string[] parts = endpoint_string.Split(':');
        bool hasPort = parts.Length == 2 || (parts.Length > 2 && parts[0].StartsWith('[') && parts[^2].EndsWith(']'));
        int port = hasPort ? get_port(parts[^1]) : defaultport;
        if (port == NoPort)
        {
            if (!hasPort)
                Log.Err(SocketTexts.BadEndpoint);
            return false;
        }

        if (Resolve(hasPort ? string.Join(':', parts[..^1]) : endpoint_string) is { } address)
            endpoint = new IPEndPoint(address, port);
        else
            Log.Err(SocketTexts.NoAddress);
        return endpoint is not null;
    }

    public static bool endpoint_from_string(string text, ushort port, [NotNullWhen(true)] out IPEndPoint? endpoint) =>
        Parse(text, port, out endpoint);

    /// <summary>The port that the text names, or -1.</summary>
    public static int get_port(string text) => ushort.TryParse(text, CultureInfo.InvariantCulture, out ushort port) ? port : NoPort;

    public static bool net_address_from_string(string text, ushort port, ref Net_Address address) =>
        Parse(text, port, out IPEndPoint? endpoint) && net_address_from_end_point(endpoint, ref address);

    /// <summary>Fills the address from an IPv4 or IPv6 endpoint; false for anything else.</summary>
    public static bool net_address_from_end_point(EndPoint? endpoint, ref Net_Address address)
    {
        if (endpoint is not IPEndPoint ip)
            return false;

        address.type = ip.AddressFamily == AddressFamily.InterNetwork ? Net_Address.Address_Type.IPv4 : Net_Address.Address_Type.IPv6;
        ip.Address.TryWriteBytes(address.Ip.addr, out _);
        address.Ip.port = (ushort)ip.Port;

        // A copy, since endpoints are mutable and a socket hands out the one it keeps.
        address.platform = new IPEndPoint(ip.Address, ip.Port);
        return true;
    }

    private static IPAddress? Resolve(string host)
    {
        if (IPAddress.TryParse(host, out IPAddress? literal))
            return literal;

        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault();
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
