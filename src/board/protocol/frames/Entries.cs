namespace PlandeckAPI;

/// <summary>A payload seen as a row of equally sized entries.</summary>
public readonly struct Entries(byte[] data, int size, int repetition)
{
    /// <summary>Whether the payload holds all it announces. A frame without the payload flag announces one entry and holds none.</summary>
    public bool IsWhole => size > 0 && data.Length >= size * repetition;

    public int Count => IsWhole ? repetition : 0;

    public Entry this[int index] => new(data, index * size);

    /// <summary>The byte at one offset of every entry.</summary>
    public byte[] Column(int offset) => [.. Select(entry => entry[offset])];

    /// <summary>The three floats at one offset of every entry.</summary>
    public List<float[]> Vectors(int offset) => Select(entry => entry.Floats(offset, 3));

    public List<T> Select<T>(Func<Entry, T> read)
    {
        var values = new List<T>(Count);
        foreach (var entry in this)
            values.Add(read(entry));
        return values;
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(Entries entries)
    {
        private int _index = -1;

        public readonly Entry Current => entries[_index];

        public bool MoveNext() => ++_index < entries.Count;
    }
}
