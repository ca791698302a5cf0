using System.Runtime.CompilerServices;

namespace kel;

/// <summary>Capacity, resizing and range operations on lists.</summary>
public static class ListExtension
{
    /// <summary>Makes sure that this many more elements fit without a reallocation.</summary>
    public static void ReserveAvailable<T>(this List<T> list, int required_availability)
    {
        if (list.AvailableCount() < required_availability)
            list.Capacity = list.Count + required_availability;
    }

    /// <summary>How many more elements fit without a reallocation.</summary>
    public static int AvailableCount<T>(this List<T> list) => list.Capacity - list.Count;

    /// <summary>Drops elements from the end, or appends default values, until the list has this count.</summary>
    public static void MakeCount<T>(this List<T> list, int new_count) => list.MakeCount(new_count, null);

    /// <summary>Resizes the list, announcing each element about to be dropped and asking the spawner for each new one.</summary>
    public static void MakeCount<T>(this List<T> list, int new_count, Func<int, T, bool>? pre_removal, Func<T>? spawner = null)
    {
        for (int last = list.Count - 1; last >= new_count; last--)
        {
            pre_removal?.Invoke(last, list[last]);
            list.RemoveAt(last);
        }

        list.ReserveAvailable(new_count - list.Count);
        while (list.Count < new_count)
            list.Add(spawner is null ? default! : spawner());
    }

    /// <summary>Appends a range of an array; a negative length means up to its end.</summary>
    public static void Add<T>(this List<T> list, T[] array, int offset = 0, int length = -1) =>
        list.AddRange(new ReadOnlySpan<T>(array, offset, length < 0 ? array.Length - offset : length));

    /// <summary>Appends a range of another list; a negative length means up to its end.</summary>
    public static void Add<T>(this List<T> list, List<T> other, int offset = 0, int length = -1)
    {
        int end = length < 0 ? other.Count : offset + length;
        for (int i = offset; i < end; i++)
            list.Add(other[i]);
    }

    /// <summary>A shallow copy without spare capacity.</summary>
    public static List<T> Clone<T>(this List<T> list) => new(list);

    /// <summary>Takes the last element. An empty list leaves <paramref name="value"/> as it was.</summary>
    public static bool TryPop<T>(this List<T> list, out T value)
    {
        Unsafe.SkipInit(out value);
        if (list.Count == 0)
            return false;

        value = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
