/*
 * Owns a vertex array with its buffers, whose names sit in a GpuAllocation so that they can be
 * swept after this object is collected. Load must come before either draw method, which only binds
 * the array and issues the call.
 */
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>Vertices, and perhaps indices, on the graphics device.</summary>
internal sealed unsafe class VertexBuffer
{
    private GpuAllocation? allocation;

    public void Load(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices = default)
    {
        // Fresh buffers each time: rewriting one that a queued draw still reads would make the driver wait for that draw.
        allocation ??= GpuMemory.Allocate(this);
        if (allocation.VertexArray == 0)
            allocation.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(allocation.VertexArray);
        if (allocation.VertexBuffer != 0)
            Rlgl.UnloadVertexBuffer(allocation.VertexBuffer);
        if (allocation.IndexBuffer != 0)
            Rlgl.UnloadVertexBuffer(allocation.IndexBuffer);

        fixed (Vertex* data = vertices)
            allocation.VertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        // Loaded while the vertex array is bound, which therefore remembers it for DrawIndexed.
        // Without indices the name returns to 0, so the deleted buffer is not unloaded twice.
        fixed (int* data = indices)
            allocation.IndexBuffer = indices.IsEmpty ? 0 : Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(int), false);

        int offset = 0;
        // Must match the order and sizes of Vertex's fields: the byte offsets come to 0, 12, 24
        // and 32.
        ReadOnlySpan<int> floatsPerAttribute = [3, 3, 2, 4];
        for (uint attribute = 0; attribute < floatsPerAttribute.Length; attribute++)
        {
            int floats = floatsPerAttribute[(int)attribute];
            Rlgl.SetVertexAttribute(attribute, floats, GL.Float, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += floats * sizeof(float);
        }

        Rlgl.DisableVertexArray();
    }

    public void DrawIndexed(int firstIndex, int count)
    {
        Rlgl.EnableVertexArray(allocation!.VertexArray);
        // The device wants bytes: a first index of 6 starts at byte 24.
        GL.DrawElements(GL.Triangles, count, GL.UnsignedInt, firstIndex * sizeof(int));
    }

    public void Draw(int mode, int count)
    {
        Rlgl.EnableVertexArray(allocation!.VertexArray);
        GL.DrawArrays(mode, 0, count);
    }
}
