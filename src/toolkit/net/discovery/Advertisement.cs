using System.Buffers.Binary;
using System.Text;

namespace kel;

/// <summary>The datagram by which a server makes itself known: the version as text, the service name, the TCP port.</summary>
internal static class Advertisement
{
    public const int NameLength = 256;
    public const int Length = PortOffset + sizeof(ushort);

    private const int NameOffset = 14;
    private const int PortOffset = NameOffset + NameLength;

    public static void Write(Span<byte> datagram, int major, int minor, int patch, ReadOnlySpan<byte> name, ushort port)
    {
        Encoding.ASCII.GetBytes($"{major:D4}.{minor:D4}.{patch:D4}", datagram[..NameOffset]);
        name.CopyTo(datagram[NameOffset..PortOffset]);
        BinaryPrimitives.WriteUInt16LittleEndian(datagram[PortOffset..], port);
    }

    /// <summary>Any version is accepted, as long as it has the shape of one.</summary>
    public static bool TryRead(ReadOnlySpan<byte> datagram, out ReadOnlySpan<byte> name, out ushort port)
    {
        bool wellFormed = datagram.Length == Length && datagram[4] == '.' && datagram[9] == '.'
            && AreDigits(datagram[..4]) && AreDigits(datagram[5..9]) && AreDigits(datagram[10..NameOffset]);
        name = wellFormed ? datagram[NameOffset..PortOffset] : default;
        port = wellFormed ? BinaryPrimitives.ReadUInt16LittleEndian(datagram[PortOffset..]) : default;
        return wellFormed;
    }

    private static bool AreDigits(ReadOnlySpan<byte> text) => !text.ContainsAnyExceptInRange((byte)'0', (byte)'9');
}
