/*
 * Gives typed access to one entry inside a payload shared with its neighbours, without copying it
 * first. Offsets count from the entry's start, and numbers are read as little-endian through From.
 * The struct doesn't know its entry's size: an offset too large reads into the next entry, and
 * only the end of the array makes it throw.
 */
using System.Buffers.Binary;
using System.Text;

namespace PlandeckAPI;

/// <summary>Reads the fields of one payload entry by their offsets.</summary>
public readonly struct Entry(byte[] data, int start = 0)
{
    public byte this[int offset] => data[start + offset];

    public bool Bool(int offset) => this[offset] != 0;

    public short I16(int offset) => BinaryPrimitives.ReadInt16LittleEndian(From(offset));

    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(From(offset));

    public uint U32(int offset) => BinaryPrimitives.ReadUInt32LittleEndian(From(offset));

    public ulong U64(int offset) => BinaryPrimitives.ReadUInt64LittleEndian(From(offset));

    public float Float(int offset) => BinaryPrimitives.ReadSingleLittleEndian(From(offset));

    public byte[] Bytes(int offset, int count) => From(offset)[..count].ToArray();

    public DateTime? Date(int offset) => Tools.UInt32ToDateTime(U32(offset));

    public string Version(int offset) => Tools.UInt64VersionToString(data, start + offset);

    public float[] Floats(int offset, int count)
    {
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = Float(offset + i * sizeof(float));
        return values;
    }

    /// <summary>Nine floats, row by row.</summary>
    public float[,] Matrix(int offset)
    {
        var matrix = new float[3, 3];
        // The index counts row by row: 5 lands in row 1, column 2, read from offset + 20.
        for (var i = 0; i < matrix.Length; i++)
            matrix[i / 3, i % 3] = Float(offset + i * sizeof(float));
        return matrix;
    }

    /// <summary>A text field of fixed width, cut at its first NUL.</summary>
    public string Text(int offset, int width, Encoding encoding)
    {
        // All width bytes must be present, even when a NUL ends the text sooner.
        var field = From(offset)[..width];
        var end = field.IndexOf((byte)0);
        return encoding.GetString(end < 0 ? field : field[..end]);
    }

    private ReadOnlySpan<byte> From(int offset) => data.AsSpan(start + offset);
}
