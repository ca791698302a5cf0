namespace kel;

/// <summary>A fixed array with a count that its owner keeps.</summary>
public struct SetOf<T>
{
    /// <summary>The storage; null while the capacity is 0.</summary>
    public T[]? data;

    public int count;

    public SetOf(int n) => Allocate(n);

    public int capacity
    {
        readonly get => data?.Length ?? 0;
        set => Allocate(value);
    }

    public readonly T this[int inx]
    {
        get => data![inx];
        set => data![inx] = value;
    }

    /// <summary>Sizes the storage and resets the count. A set in use keeps its elements and refuses to shrink.</summary>
    public void Allocate(int n)
    {
        if (count <= 0 || data is null)
            data = n > 0 ? new T[n] : null;
        else if (n >= data.Length)
            Array.Resize(ref data, n);
        else
            return;

        count = 0;
    }
}
