/*
 * Keeps one network address as a family tag, a record for each family and an optional system
 * endpoint. The records are the source of truth: equality and hashing read the tag and its record
 * and ignore the endpoint. Code that writes to an IP record directly must call build_platform
 * before a socket connects with the address, because the socket reads only the endpoint. Filling
 * an address through Socket.net_address_from_end_point sets both together.
 */
using System.Net;

namespace kel;

/// <summary>An address and port. Of its three records, <see cref="type"/> tells which one counts.</summary>
public sealed class Net_Address : IEquatable<Net_Address>
{
    public enum Address_Type
    {
        IPv4,
        IPv6,
        BLUETOOTH_COMM,
    }

    public readonly IP_Record ipv4 = new(4);
    public readonly IP_Record ipv6 = new(16);
    public readonly Bluetooth_Record bluetooth_comm = new();

    public Address_Type type;

    /// <summary>The endpoint that the system is given; <see cref="build_platform"/> derives it from the record.</summary>
    public IPEndPoint? platform;

    /// <summary>The record of an IP address.</summary>
    internal IP_Record Ip => type == Address_Type.IPv6 ? ipv6 : ipv4;

    private bool IsBluetooth => type == Address_Type.BLUETOOTH_COMM;

    /// <summary>
    /// Hands out the record's own array, not a copy: 4, 16 or 6 bytes, depending on the type.
    /// </summary>
    private byte[] AddressBytes => IsBluetooth ? bluetooth_comm.addr : Ip.addr;

    private ushort Port => IsBluetooth ? bluetooth_comm.channel : Ip.port;

    /// <summary>
    /// The two-argument Equals is the static one of object, which settles nulls before it calls the
    /// override. Writing a == b here would recurse.
    /// </summary>
    public static bool operator ==(Net_Address? a, Net_Address? b) => Equals(a, b);

    public static bool operator !=(Net_Address? a, Net_Address? b) => !Equals(a, b);

    /// <summary>The IPv4 limited broadcast address with port 0, also for IPv6, which has no broadcast.</summary>
    public static Net_Address get_broadcast_address(Address_Type type)
    {
        var address = new Net_Address();
        if (type == Address_Type.BLUETOOTH_COMM)
            Log.Err("get_broadcast_address for BLUETOOTH_COMM is not yet implemented");
        else if (type is not (Address_Type.IPv4 or Address_Type.IPv6))
            Log.Err("broadcast address is neither IPv4 nor IPv6");
        else if (!Socket.net_address_from_end_point(new IPEndPoint(IPAddress.Broadcast, 0), ref address))
            Log.Err("Socket.net_address_from_end_point( ipep, ref ret ); failed");
        return address;
    }

    public bool build_platform()
    {
        if (IsBluetooth)
        {
            Log.Err(SocketTexts.NoBluetooth);
            return true;
        }

        // An existing endpoint is updated in place, so whoever holds it sees the change. The IPv4
        // address given at creation is replaced at once, and the family then follows from the
        // record's 4 or 16 bytes.
        platform ??= new IPEndPoint(IPAddress.Any, 0);
        platform.Address = new IPAddress(Ip.addr);
        platform.Port = Ip.port;
        return true;
    }

    public bool set_port(ushort port)
    {
        if (!IsBluetooth)
        {
            // Record and endpoint change together. Without an endpoint only the record changes,
            // and build_platform picks the port up later.
            Ip.port = port;
            platform?.Port = port;
            return true;
        }

        if (port <= byte.MaxValue)
        {
            bluetooth_comm.channel = (byte)port;
            Log.Err(SocketTexts.NoBluetooth);
        }

        return false;
    }

    /// <summary>
    /// An IPv4 address and its IPv6-mapped form differ, since the types must match first.
    /// </summary>
    public bool Equals(Net_Address? other) =>
        other is not null && type == other.type && Port == other.Port && AddressBytes.SequenceEqual(other.AddressBytes);

    public override bool Equals(object? obj) => Equals(obj as Net_Address);

    /// <summary>
    /// Mixes just what Equals compares, with the port's low byte first: 8080 is 0x1F90 and gives
    /// 0x90, 0x1F. The parts are mutable, so an address must not change while it is a key in a hash
    /// table.
    /// </summary>
    public override int GetHashCode() =>
        kel.i32_FNV1a([(byte)type, 0, 0, 0]) ^ kel.i32_FNV1a(AddressBytes) ^ kel.i32_FNV1a([(byte)Port, (byte)(Port >> 8)]);

    public sealed class IP_Record(int address_bytes)
    {
        /// <summary>In network order.</summary>
        public readonly byte[] addr = new byte[address_bytes];

        /// <summary>
        /// A plain number, as IPEndPoint takes it, unlike the address bytes.
        /// </summary>
        public ushort port;
    }

    public sealed class Bluetooth_Record
    {
        public readonly byte[] addr = new byte[6];

        public byte channel;
    }
}
