using System.Buffers.Binary;

namespace kel;

/// <summary>A growable little-endian byte buffer with a write and a read position. It owns its storage or wraps part of an array.</summary>
public partial class Buffer
{
    public byte[]? data;

    /// <summary>How many bytes of <see cref="data"/>, from <see cref="base_index"/> on, belong to this buffer.</summary>
    public int capacity;

    public int w_index;
    public int r_index;
    public int base_index;

    public Buffer(int sz) : this(new byte[sz])
    {
    }

    /// <inheritdoc cref="Set"/>
    public Buffer(byte[]? b = null, int size = -1, int baseinx = 0) => Set(b, size, baseinx);

    public int w_head => base_index + w_index;

    public int r_head => base_index + r_index;

    public static Buffer New(int sz) => new(sz);

    /// <summary>Wraps part of an array without copying; a negative size means the rest of it.</summary>
    public void Set(byte[]? b, int size = -1, int baseinx = 0)
    {
        data = b;
        capacity = size >= 0 ? size : b is null ? 0 : b.Length - baseinx;
        base_index = baseinx;
        w_index = 0;
    }

    /// <summary>Grows to this many bytes. Wrapped storage is no longer shared afterwards.</summary>
    public void Allocate(int total)
    {
        if (capacity >= total)
            return;

        byte[] storage = new byte[total];
        if (data is null)
            w_index = 0;
        else
            data.AsSpan(base_index, capacity).CopyTo(storage);

        data = storage;
        base_index = 0;
        capacity = total;
    }

    /// <summary>Makes room to write this many more bytes; true when the buffer had to grow.</summary>
    public bool check(int new_tot)
    {
        int needed = checked(w_index + new_tot);
        if (capacity >= needed)
            return false;

        Allocate(Math.Max(2 * capacity, needed));
        return true;
    }

    public byte r_byte() => r_index < capacity ? Consume(1)[0] : default;

    public int r_int() => r_index < capacity ? BinaryPrimitives.ReadInt32LittleEndian(Consume(sizeof(int))) : 0;

    public uint r_uint() => (uint)r_int();

    public float r_float() => BitConverter.Int32BitsToSingle(r_int());

    /// <summary>Replaces the file by the bytes written so far.</summary>
    public void Save(string path) => AtomicFile.Write(path, file => file.Write(data.AsSpan(base_index, w_index)));

    private ReadOnlySpan<byte> Consume(int count)
    {
        ReadOnlySpan<byte> bytes = data.AsSpan(r_head, count);
        r_index += count;
        return bytes;
    }
}
