using System.Runtime.InteropServices;

namespace kel;

public partial class Buffer
{
    /// <summary>
    /// Appends a record's marshalled form, or overwrites the bytes at a position with it. Returns the write index it found.
    /// </summary>
    /// <param name="header">Whether the record's size is appended first.</param>
    public int wobj<T>(T record, int to_pos_in_bytes = -1, bool header = false) where T : unmanaged
    {
        int start = w_index;
        byte[] bytes = new byte[kel.SizeOf(record)];
        using (var pinned = new PinnedGCHandle<byte[]>(bytes))
            Marshal.StructureToPtr(record, Marshal.UnsafeAddrOfPinnedArrayElement(bytes, 0), fDeleteOld: false);

        if (header)
            w(bytes.Length);

        if (to_pos_in_bytes < 0 || to_pos_in_bytes == w_index)
            w(bytes);
        else
            bytes.CopyTo(data.AsSpan(base_index, capacity)[to_pos_in_bytes..]);
        return start;
    }

    /// <summary>Reads a record at an absolute index of <see cref="data"/>, by default the read head, which does not move.</summary>
    public T r<T>(T template, int from_pos_in_bytes = -1) where T : unmanaged
    {
        byte[] bytes = data.AsSpan(from_pos_in_bytes < 0 ? r_head : from_pos_in_bytes, kel.SizeOf(template)).ToArray();
        using var pinned = new PinnedGCHandle<byte[]>(bytes);
        return Marshal.PtrToStructure<T>(Marshal.UnsafeAddrOfPinnedArrayElement(bytes, 0));
    }
}
