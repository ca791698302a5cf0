using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace kel;

/// <summary>Little-endian records on a stream. A read sets its <c>err</c> flag whenever it does not return a complete value.</summary>
public static class StreamExtension
{
    /// <summary>A length comes from outside and is not trusted: a block starts this small and doubles as its bytes arrive.</summary>
    private const int FirstBlockBytes = 64 * 1024;

    public static void WriteBool(this Stream stream, bool b) => stream.WriteByte(b ? (byte)1 : (byte)0);

    public static void WriteInt(this Stream stream, int i) => stream.Write(BitConverter.GetBytes(Bits.INT32_TO_LE(i)));

    public static void WriteInt16(this Stream stream, short v) => stream.Write(BitConverter.GetBytes(Bits.INT16_TO_LE(v)));

    public static void WriteUInt16(this Stream stream, ushort v) => stream.WriteInt16((short)v);

    /// <summary>The length of the text's UTF-8 form, then that form.</summary>
    public static void WriteString(this Stream stream, string s) => stream.WriteByteArray(Encoding.UTF8.GetBytes(s));

    /// <summary>The length, then the bytes; a length of -1 means the rest of the array.</summary>
    public static void WriteByteArray(this Stream stream, byte[] buf, int offset = 0, int length = -1)
    {
        ReadOnlySpan<byte> bytes = buf.AsSpan(offset, length == -1 ? buf.Length - offset : length);
        stream.WriteInt(bytes.Length);
        stream.Write(bytes);
    }

    public static bool ReadBool(this Stream stream, out bool err)
    {
        int value = ReadOne(stream);
        err = value is not (0 or 1);
        if (err)
            Log.Err(value < 0 ? "could not read byte" : $"streamReceiveBool command got invalid result ({value})");
        return value == 1;
    }

    /// <summary>A 32-bit integer; -1 on failure.</summary>
    public static int ReadInt(this Stream stream, out bool err)
    {
        byte[] bytes = new byte[sizeof(int)];
        err = stream.ReadWholeByteArray(bytes) < 0;
        return err ? -1 : BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>A 16-bit integer; -1 on failure.</summary>
    public static short ReadShort(this Stream stream, out bool err)
    {
        byte[] bytes = new byte[sizeof(short)];
        err = stream.ReadWholeByteArray(bytes) < 0;
        return err ? (short)-1 : BinaryPrimitives.ReadInt16LittleEndian(bytes);
    }

    /// <summary>A 16-bit integer; 0 on failure, and the end of the stream is not logged.</summary>
    public static short ReadInt16(this Stream stream, out bool err) => (short)stream.ReadUInt16(out err);

    /// <inheritdoc cref="ReadInt16"/>
    public static ushort ReadUInt16(this Stream stream, out bool err)
    {
        int low = ReadOne(stream);
        int high = ReadOne(stream);
        err = low < 0 || high < 0;
        return err ? default : (ushort)(high << 8 | low);
    }

    /// <summary>A text written by <see cref="WriteString"/>; empty on failure.</summary>
    public static string ReadString(this Stream stream, out bool err)
    {
        int length = stream.ReadInt(out err);
        if (length < 0)
        {
            err = true;
            Log.Err("streamReceiveString could not read string size");
            return "";
        }

        byte[] bytes = ReadBlock(stream, length);
        err = bytes.Length < length;
        if (err)
            Log.Err($"streamReceiveString could not read all string bytes ({bytes.Length}/{length})");
        return err ? "" : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>A block written by <see cref="WriteByteArray"/>. On failure, the bytes that did arrive, or null without a length.</summary>
    public static byte[]? ReadByteArray(this Stream stream, out bool err)
    {
        int length = stream.ReadInt(out _);
        byte[]? bytes = length < 0 ? null : ReadBlock(stream, length);
        err = bytes is null || bytes.Length < length;
        return bytes;
    }

    /// <summary>Fills the array from the offset to its end. Returns the number of bytes read, or -1 when they did not all come.</summary>
    public static int ReadWholeByteArray(this Stream stream, byte[] buf, int offset = 0) =>
        Fill(stream, buf, offset) == buf.Length ? buf.Length - offset : -1;

    private static byte[] ReadBlock(Stream stream, int length)
    {
        byte[] block = new byte[Math.Min(length, FirstBlockBytes)];
        int filled = Fill(stream, block, 0);
        while (filled == block.Length && filled < length)
        {
            Array.Resize(ref block, (int)Math.Min(length, 2L * filled));
            filled = Fill(stream, block, filled);
        }

        Array.Resize(ref block, filled);
        return block;
    }

    /// <summary>Returns how far the array is filled.</summary>
    private static int Fill(Stream stream, byte[] buf, int filled)
    {
        try
        {
            while (filled < buf.Length)
            {
                int count = stream.Read(buf, filled, buf.Length - filled);
                if (count <= 0)
                {
                    Log.Err("readWholeByteArray could not receive all the data");
                    break;
                }

                filled += count;
            }
        }
        catch (Exception error) when (Describe(error) is { } text)
        {
            Log.Err(text);
        }

        return filled;
    }

    private static int ReadOne(Stream stream)
    {
        try
        {
            return stream.ReadByte();
        }
        catch (Exception error) when (Describe(error) is { } text)
        {
            Log.Err(text);
            return -1;
        }
    }

    /// <summary>The log line of an error that a read reports through its flag; null for one that passes to the caller.</summary>
    private static string? Describe(Exception error) => error switch
    {
        ArgumentNullException => $"ArgumentNullException: {error}",
        SocketException or IOException { InnerException: SocketException } => $"SocketException: {error}",
        _ => null,
    };
}
