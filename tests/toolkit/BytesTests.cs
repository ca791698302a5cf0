/*
 * Pins the exact bytes that the toolkit's Buffer, stream extensions and Bytes.PACK4 deal in, with
 * the expected bytes given as hex strings. Each row of Layouts is a write action that the theory
 * runs on a fresh buffer. The wrapping and stream tests write first and then read in the same
 * order, because each read starts where the last one ended.
 */
using kel;
using Buffer = kel.Buffer;

namespace Falvin.Toolkit.Tests;

public class BytesTests
{
    /// <summary>
    /// A header on bytes holds the size rounded up to a multiple of 4, then the true size: five
    /// bytes give 8 and 5, and three zeros pad the data. A string takes one byte per character plus
    /// a zero, so "ab" counts 3, and Ł (U+0141) keeps only its low byte, 41.
    /// </summary>
    public static TheoryData<Action<Buffer>, string> Layouts => new()
    {
        { b => b.w("ab", header: true), "04000000 03000000 616200 00" },
        { b => b.w("aŁ"), "614100" },
        { b => b.w([1, 2, 3, 4, 5], header: true), "08000000 05000000 0102030405 000000" },
        { b => b.w([1, 2, 3, 4, 5], source_index: 1, header: true), "04000000 04000000 02030405" },
        { b => b.w(new Color32(1, 2, 3, 4)), "04010203" },
        { b => b.wu((ushort)0x1234), "3412" },
        { b => b.w(new Vector2(1, -2)), "0000803F 000000C0" },
        { b => b.w((nint)0x0102), "02010000 00000000" },
        { b => b.wobj(new Pair(1, 2), header: true), "08000000 01000000 02000000" },
        { b => { b.wpad(10, 0xFF); b.wobj(new Pair(1, 2), to_pos_in_bytes: 1); }, "FF 01000000 02000000 FF" },
    };

    [Theory]
    [MemberData(nameof(Layouts), DisableDiscoveryEnumeration = true)]
    public void A_buffer_writes_these_bytes(Action<Buffer> write, string hex)
    {
        var buffer = new Buffer();
        write(buffer);
        Assert.Equal(Hex.Bytes(hex), buffer.data![..buffer.w_index]);
    }

    [Fact]
    public void A_wrapping_buffer_shares_the_rest_of_its_array_until_it_grows()
    {
        byte[] shared = new byte[12];
        // From index 8 only 4 bytes are left: the int fills them, and the matrix of 64 bytes makes
        // the buffer move to an array of its own.
        var buffer = new Buffer(shared, baseinx: 8);
        buffer.w(0x04030201);
        buffer.w(Matrix4x4.CreateTranslation(7, 8, 9));

        Assert.Equal([1, 2, 3, 4], shared[8..]);
        Assert.Equal(0x04030201, buffer.r_int());
        Assert.Equal([1, 0, 0, 7], Enumerable.Range(0, 4).Select(_ => buffer.r_float()));
        // Read at byte 0: 01 02 make the short, 03 04 fall into the struct's padding, and the next
        // four bytes are the float 1.
        Assert.Equal(new Pair(0x0201, 0x3F800000), buffer.r(default(Pair), 0));
        buffer.r_index = buffer.capacity;
        Assert.Equal((0, buffer.capacity), (buffer.r_int(), buffer.r_index));
    }

    [Fact]
    public void Stream_records_have_these_bytes_and_read_back()
    {
        var stream = new MemoryStream();
        stream.WriteBool(true);
        stream.WriteUInt16(0x1234);
        stream.WriteInt16(-2);
        stream.WriteString("aé");
        stream.WriteByteArray([9, 8, 7], offset: 1);
        Assert.Equal(Hex.Bytes("01 3412 FEFF 03000000 61C3A9 02000000 0807"), stream.ToArray());

        stream.Position = 0;
        Assert.Equal((true, 0x1234, -2, "aé"),
            (stream.ReadBool(out _), stream.ReadUInt16(out _), stream.ReadShort(out _), stream.ReadString(out _)));
        Assert.Equal([8, 7], stream.ReadByteArray(out bool failed));
        Assert.False(failed);
        Assert.Equal((-1, true), (stream.ReadInt(out failed), failed));
    }

    [Fact]
    public void A_length_from_a_stream_is_believed_only_as_far_as_bytes_arrive()
    {
        byte[] body = [.. Enumerable.Range(0, 200_000).Select(i => (byte)i)];
        // The prefix claims int.MaxValue bytes but 200,000 follow, so memory must grow with what
        // arrives, not with the claim.
        var stream = new MemoryStream([.. Hex.Bytes("FFFFFF7F"), .. body]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        byte[]? read = stream.ReadByteArray(out bool failed);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5 * body.Length);
        Assert.True(failed);
        Assert.Equal(body, read);
        Assert.Equal(("", true), (new MemoryStream(Hex.Bytes("FFFFFFFF")).ReadString(out failed), failed));
    }

    [Fact]
    public void Four_bytes_pack_big_endian() => Assert.Equal(0x01020304, Bytes.PACK4([0, 1, 2, 3, 4], 1));

    private record struct Pair(short A, int B);
}
