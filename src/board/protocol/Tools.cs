using System.Buffers.Binary;

namespace PlandeckAPI;

/// <summary>The checksum and the number formats that several blocks share.</summary>
public static class Tools
{
    private const int CrcPolynomial = 0x1021;
    private const int FirstYear = 1980;

    private static readonly ushort[] crc16tab = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>CRC-16/XMODEM.</summary>
    public static ushort CRC_16_ccitt(ReadOnlySpan<byte> buffer)
    {
        ushort crc = 0;
        foreach (var value in buffer)
            crc = (ushort)(crc << 8 ^ crc16tab[crc >> 8 ^ value]);
        return crc;
    }

    /// <summary>Unpacks a date; null when its fields form none, as on a board whose clock was never set.</summary>
    public static DateTime? UInt32ToDateTime(uint value)
    {
        int Bits(int first, int count) => (int)(value >> first) & (1 << count) - 1;

        var (year, month, day) = (FirstYear + Bits(0, 7), Bits(7, 4), Bits(11, 5));
        var (hour, minute, second) = (Bits(16, 5), Bits(21, 6), Bits(27, 5));
        var exists = month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month) && hour < 24 && minute < 60;
        return exists ? new DateTime(year, month, day, hour, minute, second) : null;
    }

    /// <summary>Four 16-bit words as dotted text, the last word first.</summary>
    public static string UInt64VersionToString(byte[] data, int startIndex)
    {
        ushort Word(int index) => BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(startIndex + 2 * index));
        return $"{Word(3)}.{Word(2)}.{Word(1)}.{Word(0)}";
    }

    /// <summary>Writes one line to the standard output.</summary>
    public static void Debug(string className, string methodName, string msg) => Console.WriteLine($"<<{className}::{methodName}>> {msg}");

    private static ushort CrcOfByte(int value)
    {
        var crc = value << 8;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 0x8000) != 0 ? crc << 1 ^ CrcPolynomial : crc << 1;
        return (ushort)crc;
    }
}
