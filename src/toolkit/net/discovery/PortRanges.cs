namespace kel;

/// <summary>A limited number of port ranges, each with both ends included.</summary>
internal sealed class PortRanges(int limit)
{
    private readonly List<(ushort First, ushort Last)> ranges = [];

    /// <summary>Every port, range by range in the order added.</summary>
    public IEnumerable<ushort> Ports =>
        ranges.SelectMany(range => Enumerable.Range(range.First, Math.Max(0, range.Last - range.First + 1))).Select(port => (ushort)port);

    public bool Add(ushort first, ushort last)
    {
        if (ranges.Count == limit)
            return false;

        ranges.Add((first, last));
        return true;
    }
}
