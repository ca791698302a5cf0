namespace kel;

/// <summary>A dictionary whose insert tells whether it replaced something.</summary>
public class Map<K, V>(int num) : Dictionary<K, V>(num) where K : notnull
{
    /// <summary>Stores the pair; true when the key was there already.</summary>
    public bool Put(K key, V value)
    {
        if (TryAdd(key, value))
            return false;

        this[key] = value;
        return true;
    }
}
