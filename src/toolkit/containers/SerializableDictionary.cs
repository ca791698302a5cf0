namespace Falvin.Toolkit;

/// <summary>
/// A dictionary that is stored as two parallel arrays, <c>m_keys</c> and <c>m_values</c>. While the arrays exist, from
/// <see cref="FillArrays"/> to <see cref="RebuildFromArrays"/>, they also give access by position.
/// </summary>
/// <remarks>Converter attributes are not inherited: a stored subclass names <see cref="SerializableDictionaryConverter"/> itself.</remarks>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    internal TKey?[]? m_keys;
    internal TValue[]? m_values;

    private readonly EqualityComparer<TKey> _Comparer = EqualityComparer<TKey>.Default;

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dict) : base(dict.Count) => CopyFrom(dict);

    /// <summary>The number of entries, whether or not the arrays exist.</summary>
    public int Length => Count;

    /// <summary>The value at a position of the arrays. Writing leaves the entry itself unchanged.</summary>
    public TValue this[int inx]
    {
        get => GetValue(inx);
        set => (m_values ?? throw NoArrays())[inx] = value;
    }

    public TKey GetKey(int i) => (m_keys ?? throw NoArrays())[i]!;

    public TValue GetValue(int i) => (m_values ?? throw NoArrays())[i];

    /// <summary>The key's first position in the arrays, or -1.</summary>
    public int FindIndex(TKey? key) => key is null || m_keys is null ? -1 : Array.FindIndex(m_keys, k => _Comparer.Equals(k, key));

    /// <summary>Replaces every entry by those of another dictionary.</summary>
    public void CopyFrom(IDictionary<TKey, TValue> dict)
    {
        if (ReferenceEquals(dict, this))
            return;

        Clear();
        foreach ((TKey key, TValue value) in dict)
            base[key] = value;
    }

    /// <summary>Copies the entries into the arrays, in enumeration order.</summary>
    public void FillArrays()
    {
        m_keys = [.. Keys];
        m_values = [.. Values];
    }

    /// <summary>Replaces the entries by the arrays' pairs and drops the arrays. Arrays that do not match change nothing.</summary>
    public void RebuildFromArrays()
    {
        if (m_keys is null || m_values is null || m_keys.Length != m_values.Length)
            return;

        Clear();
        for (int i = 0; i < m_keys.Length; i++)
        {
            if (m_keys[i] is { } key)
                base[key] = m_values[i];
        }

        m_keys = null;
        m_values = null;
    }

    private static InvalidOperationException NoArrays() => new("Access by position needs FillArrays first.");
}
