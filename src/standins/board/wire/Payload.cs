using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Falvin.StandIns.Board;

/// <summary>A reusable run of bytes that fields are appended to, little-endian.</summary>
internal sealed class Payload
{
    private readonly ArrayBufferWriter<byte> bytes = new();

    public ReadOnlySpan<byte> Written => bytes.WrittenSpan;

    public void Clear() => bytes.ResetWrittenCount();

    public Payload Bytes(params ReadOnlySpan<byte> values)
    {
        bytes.Write(values);
        return this;
    }

    public Payload U8(int value) => Bytes((byte)value);

    public Payload Bool(bool value) => U8(value ? 1 : 0);

    public Payload U16(int value) => Bytes((byte)value, (byte)(value >> 8));

    public Payload U32(uint value) => U16((int)value).U16((int)(value >> 16));

    public Payload U64(ulong value) => U32((uint)value).U32((uint)(value >> 32));

    /// <summary>A signed 16-bit number of steps, held at the ends of its range.</summary>
    public Payload Fixed(float value, float stepsPerUnit) => U16(short.CreateSaturating(MathF.Round(value * stepsPerUnit)));

    public Payload Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.GetSpan(sizeof(float)), value);
        bytes.Advance(sizeof(float));
        return this;
    }

    public Payload Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    /// <summary>The 3 by 3 matrix of a sensor that needs no correction.</summary>
    public Payload Identity() => Vector(Vector3.UnitX).Vector(Vector3.UnitY).Vector(Vector3.UnitZ);

    public Payload Version(Version version) => U16(version.Revision).U16(version.Build).U16(version.Minor).U16(version.Major);

    public Payload Date(DateTime date) =>
        U32((uint)(date.Year - 1980 | date.Month << 7 | date.Day << 11 | date.Hour << 16 | date.Minute << 21));

    /// <summary>UTF-8, filled with zeros to the field's width.</summary>
    public Payload Text(string text, int width)
    {
        var field = new byte[width];
        Encoding.UTF8.GetEncoder().Convert(text, field, flush: true, out _, out _, out _);
        return Bytes(field);
    }
}
