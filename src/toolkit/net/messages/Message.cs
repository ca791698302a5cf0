namespace kel;

/// <summary>One framed message: its length and type as variable-length numbers, then its data.</summary>
public struct Message
{
    public ulong type;
    public ulong data_bytes_length;

    /// <summary>The data, as a range of <see cref="raw"/>.</summary>
    public ArraySegment<byte> data;

    /// <summary>The whole frame.</summary>
    public byte[]? raw;

    /// <summary>The arrival number of a received message.</summary>
    public int incremental_id;

    internal Message(ulong type, byte[] raw, int dataLength)
    {
        this.type = type;
        this.raw = raw;
        data_bytes_length = (ulong)dataLength;
        data = new ArraySegment<byte>(raw, raw.Length - dataLength, dataLength);
    }

    public void clear() => this = default;

    public readonly int raw_length() => raw?.Length ?? 0;

    /// <summary>A read-only stream over the data.</summary>
    public readonly MemoryStream stream() => new(raw ?? [], data.Offset, data.Count, writable: false);

    /// <summary>A buffer that wraps the data.</summary>
    public readonly Buffer buffer() => new(raw, data.Count, data.Offset);
}
