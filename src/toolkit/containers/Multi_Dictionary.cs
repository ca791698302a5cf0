using System.Diagnostics.CodeAnalysis;

namespace kel;

/// <summary>Maps each key to a list of values. The owner assigns <see cref="dictionary"/> before use.</summary>
public struct Multi_Dictionary<K, V> where K : notnull
{
    public Dictionary<K, List<V>> dictionary;

    public readonly List<V> this[K key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public readonly void Add(K key, V value)
    {
        if (!dictionary.TryGetValue(key, out List<V>? list))
            dictionary[key] = list = [];
        list.Add(value);
    }

    public readonly bool TryGetValues(K key, [NotNullWhen(true)] out List<V>? list) => dictionary.TryGetValue(key, out list);

    public readonly bool TryGetFirst(K key, [MaybeNullWhen(false)] out V value)
    {
        if (TryGetValues(key, out List<V>? list) && list.Count > 0)
        {
            value = list[0];
            return true;
        }

        value = default;
        return false;
    }
}
