namespace Falvin.Engine;

internal static class Ordering
{
    /// <summary>An insertion sort: equals keep their order, and a list that is nearly always in order already costs nothing.</summary>
    public static void SortStably<T>(this List<T> items, Func<T, int> rankOf)
    {
        for (int next = 1; next < items.Count; next++)
        {
            for (int i = next; i > 0 && rankOf(items[i - 1]) > rankOf(items[i]); i--)
                (items[i - 1], items[i]) = (items[i], items[i - 1]);
        }
    }
}
