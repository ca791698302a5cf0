namespace Falvin.App.Tests;

/// <summary>What the process holds once its garbage is gone, in megabytes.</summary>
internal readonly record struct MemoryUse(double Resident, double Managed)
{
    private const double Megabyte = 1 << 20;

    public static MemoryUse Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new MemoryUse(Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }

    public override string ToString() => $"{Resident:F0} MB resident, {Managed:F1} MB managed";
}
