using System.Buffers;
using System.Buffers.Binary;

namespace kel;

// A number is written most significant group first: one or two bytes of 7 bits, then little-endian words of 15 bits.
// The top bit of each group says that another follows.
public sealed partial class Message_Protocol
{
    private const int ByteGroupBits = 7;
    private const int WordGroupBits = 15;
    private const int ByteGroups = 2;
    private const int LongestNumber = 10;
    private const int LongestHeader = 2 * LongestNumber;

    /// <summary>
    /// Reads the number at the offset, from a buffer that holds so many bytes in all. False when it is incomplete or too long.
    /// </summary>
    public static bool read_variable_length_number(
        byte[] buffer, ulong buffer_bytes_length, out ulong number, out ulong read_bytes_count, int offset = 0)
    {
        bool complete = ReadNumber(Window(buffer, buffer_bytes_length, offset), out number, out int count) == OperationStatus.Done;
        read_bytes_count = (ulong)count;
        return complete;
    }

    /// <summary>Writes the number at the offset, into a buffer of so many bytes in all. False when it does not fit.</summary>
    public static bool write_variable_length_number(
        byte[] buffer, ulong buffer_bytes_length, ulong number, out ulong written_bytes_count, int offset = 0)
    {
        Span<byte> encoded = stackalloc byte[LongestNumber];
        int count = WriteNumber(encoded, number);
        bool fits = encoded[..count].TryCopyTo(Window(buffer, buffer_bytes_length, offset));
        written_bytes_count = fits ? (ulong)count : 0;
        return fits;
    }

    private static Span<byte> Window(byte[] buffer, ulong length, int offset)
    {
        int end = (int)Math.Min(length, (ulong)buffer.Length);
        return buffer.AsSpan(Math.Min(offset, end)..end);
    }

    /// <summary>The width of the group that starts at this byte of a number.</summary>
    private static int GroupBits(int position) => position < ByteGroups ? ByteGroupBits : WordGroupBits;

    private static int GroupBytes(int position) => position < ByteGroups ? sizeof(byte) : sizeof(ushort);

    private static int WriteNumber(Span<byte> target, ulong number)
    {
        int bits = 0;
        int length = 0;
        do
        {
            bits += GroupBits(length);
            length += GroupBytes(length);
        }
        while (bits < 64 - Bits.nlz(number));

        for (int position = 0; position < length; position += GroupBytes(position))
        {
            int more = 1 << GroupBits(position);
            bits -= GroupBits(position);
            int group = ((int)((UInt128)number >> bits) & (more - 1)) | (bits > 0 ? more : 0);
            if (position < ByteGroups)
                target[position] = (byte)group;
            else
                BinaryPrimitives.WriteUInt16LittleEndian(target[position..], (ushort)group);
        }

        return length;
    }

    private static OperationStatus ReadNumber(ReadOnlySpan<byte> source, out ulong number, out int length)
    {
        (number, length) = (ulong.MaxValue, 0);
        UInt128 value = 0;
        for (int position = 0; position < LongestNumber; position += GroupBytes(position))
        {
            int end = position + GroupBytes(position);
            if (end > source.Length)
                return OperationStatus.NeedMoreData;

            int more = 1 << GroupBits(position);
            int group = position < ByteGroups ? source[position] : BinaryPrimitives.ReadUInt16LittleEndian(source[position..]);
            value = value << GroupBits(position) | (uint)(group & (more - 1));
            if ((group & more) == 0 && value <= ulong.MaxValue)
            {
                (number, length) = ((ulong)value, end);
                return OperationStatus.Done;
            }
        }

        return OperationStatus.InvalidData;
    }
}
