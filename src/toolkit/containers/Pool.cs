namespace kel;

/// <summary>An object pool: the items handed out come first in one list, the free ones after them.</summary>
public class Pool<Pooled_Type> where Pooled_Type : IPooled<Pooled_Type>
{
    private List<Pooled_Type> _pool = [];
    private Pooled_Type? spawner;

    /// <summary>How many items are handed out.</summary>
    public int _count { get; private set; }

    /// <summary>How many items exist, free or not.</summary>
    public int _capacity => _pool.Count;

    public void init(Pooled_Type spawner, int capacity = 16)
    {
        this.spawner = spawner;
        _pool = new List<Pooled_Type>(capacity);
        _count = 0;
        grow(capacity);
    }

    public bool is_full() => _count == _capacity;

    public Pooled_Type take_away()
    {
        if (is_full())
            grow();
        return _pool[_count++];
    }

    /// <summary>Takes back an item that this pool handed out.</summary>
    public void put_back(Pooled_Type item)
    {
        int freed = item.pool_index;
        _count--;
        Place(_pool[_count], freed);
        Place(item, _count);
    }

    /// <summary>Grows to the given capacity, or doubles when that is no more than the present one.</summary>
    public void grow(int new_capacity = -1)
    {
        if (spawner is null)
            throw new InvalidOperationException("The pool has no spawner: call init first.");

        int target = new_capacity > _capacity ? new_capacity : Math.Max(1, 2 * _capacity);
        _pool.Capacity = target;
        while (_pool.Count < target)
        {
            Pooled_Type item = spawner.new_one();
            item.pool_index = _pool.Count;
            _pool.Add(item);
        }
    }

    /// <summary>Drops free items until the capacity is the number handed out times this factor.</summary>
    public void shrink_to(float free_percentage = 1)
    {
        int target = Math.Max(_count, (int)MathF.Ceiling(_count * free_percentage));
        if (target < _capacity)
            _pool.MakeCount(target);
    }

    public void shrink_to_fit() => shrink_to(0);

    private void Place(Pooled_Type item, int position)
    {
        item.pool_index = position;
        _pool[position] = item;
    }
}
