using System.Runtime.CompilerServices;

namespace kel;

/// <summary>
/// A set of at most N values that evicts the least recently touched. It allocates only when constructed.
/// Keep it in one field and call it in place: copies share the slots but not the ends of the chain.
/// </summary>
public struct LRU_Fixed_Queue<T> where T : notnull
{
    private const int None = -1;

    private readonly Dictionary<T, int> dict;
    private readonly Stack<int> free_indices;
    private readonly Element[] elements;
    private int most_recent_index;
    private int least_recent_index;

    public LRU_Fixed_Queue(int length)
    {
        if (length < 2)
            throw new ArgumentException($"LRU_Fixed_Queue length must be of 2 at least. {length} was requested.");

        dict = new Dictionary<T, int>(length);
        free_indices = new Stack<int>(length);
        elements = new Element[length];
        clear();
    }

    public readonly int count => elements.Length - free_indices.Count;

    public readonly bool is_full() => free_indices.Count == 0;

    /// <summary>Makes the value the most recent. <paramref name="removed"/> is written only when a value was evicted for it.</summary>
    public void touch(T value, out T removed, out bool did_remove, out bool was_inserted)
    {
        Unsafe.SkipInit(out removed);
        was_inserted = !dict.TryGetValue(value, out int slot);
        did_remove = was_inserted && is_full();

        if (did_remove)
        {
            removed = elements[least_recent_index].value;
            remove(removed);
        }

        if (was_inserted)
        {
            dict[value] = slot = free_indices.Pop();
            elements[slot].value = value;
        }
        else
        {
            Unlink(elements[slot]);
        }

        LinkAsMostRecent(ref elements[slot]);
    }

    public void remove(T value)
    {
        if (!dict.Remove(value, out int slot))
            return;

        Unlink(elements[slot]);
        elements[slot].value = default!;
        free_indices.Push(slot);
    }

    public void clear()
    {
        dict.Clear();
        free_indices.Clear();
        for (int slot = elements.Length - 1; slot >= 0; slot--)
        {
            elements[slot] = new Element { index = slot };
            free_indices.Push(slot);
        }

        most_recent_index = least_recent_index = None;
    }

    private void Unlink(in Element element)
    {
        if (element.less_recent_index == None)
            least_recent_index = element.more_recent_index;
        else
            elements[element.less_recent_index].more_recent_index = element.more_recent_index;

        if (element.more_recent_index == None)
            most_recent_index = element.less_recent_index;
        else
            elements[element.more_recent_index].less_recent_index = element.less_recent_index;
    }

    private void LinkAsMostRecent(ref Element element)
    {
        element.less_recent_index = most_recent_index;
        element.more_recent_index = None;
        if (most_recent_index == None)
            least_recent_index = element.index;
        else
            elements[most_recent_index].more_recent_index = element.index;
        most_recent_index = element.index;
    }

    private struct Element
    {
        public T value;
        public int index;
        public int more_recent_index;
        public int less_recent_index;
    }
}
