using System.Buffers.Binary;

namespace kel;

public partial class Buffer
{
    public void w(byte i) => Append(1)[0] = i;

    public void w(short i) => BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), i);

    public void wu(ushort i) => w((short)i);

    public void w(int i) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), i);

    public void w_int(int i) => w(i);

    public void wu(uint i) => w((int)i);

    public void w(float f) => w(BitConverter.SingleToInt32Bits(f));

    /// <summary>Always eight bytes, whatever the machine's pointer size.</summary>
    public void w(nint pointer) => BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), pointer);

    public void w(Vector2 v) => AppendFloats(v.X, v.Y);

    public void w(Vector3 v) => AppendFloats(v.X, v.Y, v.Z);

    public void w(Vector4 v) => AppendFloats(v.X, v.Y, v.Z, v.W);

    public void w(Color c) => AppendFloats(c.R, c.G, c.B, c.A);

    /// <summary>Four bytes: alpha, red, green, blue.</summary>
    public void w(Color32 c) => BinaryPrimitives.WriteUInt32BigEndian(Append(sizeof(uint)), kel.ARGB(c));

    /// <summary>Sixteen floats, row by row, laid out for column vectors: the translation ends each of the first three rows.</summary>
    public void w(Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            AppendFloats(m[0, row], m[1, row], m[2, row], m[3, row]);
    }

    public void wpad(int n_bytes, byte v = 0) => Append(n_bytes).Fill(v);

    /// <summary>Writes bytes; with a header, their padded and true sizes come first and zeros pad them to a multiple of four.</summary>
    public void w(byte[] s, int tot = -1, int source_index = 0, bool header = false)
    {
        ReadOnlySpan<byte> bytes = s.AsSpan(source_index, tot < 0 ? s.Length - source_index : tot);
        int padded = kel.align_up(bytes.Length);
        if (header)
        {
            w(padded);
            w(bytes.Length);
        }

        bytes.CopyTo(Append(bytes.Length));
        if (header)
            wpad(padded - bytes.Length);
    }

    /// <summary>Writes the low byte of each character and a terminating zero, as a block of bytes.</summary>
    public void w(string s, bool header = false) => w([.. s.Select(c => (byte)c), 0], header: header);

    private void AppendFloats(params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            w(value);
    }

    private Span<byte> Append(int count)
    {
        check(count);
        Span<byte> room = data.AsSpan(w_head, count);
        w_index += count;
        return room;
    }
}
