/*
 * Keeps the device names of one owner together with only a weak reference to it, so that the list
 * in GpuMemory does not keep the owner alive. Once the owner is collected, IsOrphan turns true and
 * the next sweep calls Free.
 */
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>The device objects behind one texture, render target or mesh. They outlive their owner until they are swept.</summary>
internal sealed class GpuAllocation(object owner)
{
    private readonly WeakReference ownerReference = new(owner);

    /// <summary>
    /// Zero in any of these names means there is nothing to free.
    /// </summary>
    public uint Texture { get; set; }
    public uint Framebuffer { get; set; }
    public uint VertexArray { get; set; }
    public uint VertexBuffer { get; set; }
    public uint IndexBuffer { get; set; }

    public bool IsFreed { get; private set; }
    public bool IsOrphan => !ownerReference.IsAlive;

    public void Free()
    {
        if (IsFreed)
            return;

        // The names stay set after freeing, so this flag alone stops a second call from deleting
        // them again.
        IsFreed = true;
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        if (Texture != 0)
            Rlgl.UnloadTexture(Texture);
        if (VertexArray != 0)
            Rlgl.UnloadVertexArray(VertexArray);
        if (VertexBuffer != 0)
            Rlgl.UnloadVertexBuffer(VertexBuffer);
        if (IndexBuffer != 0)
            Rlgl.UnloadVertexBuffer(IndexBuffer);
    }
}
