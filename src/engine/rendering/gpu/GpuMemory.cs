using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>Tracks what lives on the graphics device, and frees it once nothing refers to its owner any more.</summary>
internal static class GpuMemory
{
    private const string CLibrary = "libc.so.6";

    private static readonly bool HasHeapTrimming =
        NativeLibrary.TryLoad(CLibrary, out nint library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    private static readonly List<GpuAllocation> Allocations = [];
    private static int collectionsSeen;

    public static int AllocationCount => Allocations.Count(allocation => !allocation.IsFreed);

    public static GpuAllocation Allocate(object owner)
    {
        var allocation = new GpuAllocation(owner);
        Allocations.Add(allocation);
        return allocation;
    }

    /// <summary>Frees what the garbage collector has found unused since the last call.</summary>
    public static void Sweep()
    {
        int collections = GC.CollectionCount(0);
        if (collections == collectionsSeen || !Runtime.HasGraphics)
            return;

        collectionsSeen = collections;
        foreach (GpuAllocation allocation in Allocations)
        {
            if (allocation.IsOrphan)
                allocation.Free();
        }

        Allocations.RemoveAll(static allocation => allocation.IsFreed);
    }

    /// <summary>Frees everything unused now: the collector cannot see device memory, so it would not run for its sake.</summary>
    public static void Reclaim()
    {
        if (!Runtime.HasGraphics)
            return;

        GC.Collect();
        Sweep();

        // The C library would keep the holes that a room's pictures leave in its heap, and the process grow from level to level.
        if (HasHeapTrimming)
            _ = TrimHeap(0);
    }

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint bytesToKeep);
}
