namespace kel;

/// <summary>An item that a <see cref="Pool{Pooled_Type}"/> can hold.</summary>
public interface IPooled<out T>
{
    /// <summary>Returns the item to its pool. For the item's users: the pool never calls it.</summary>
    void put_back_in_pool();

    T new_one();

    /// <summary>The item's position in its pool, kept by the pool.</summary>
    int pool_index { get; set; }
}
