namespace kel;

/// <summary>Builds lists and stacks from arrays.</summary>
public static class Containers
{
    public static List<T> BuildList<T>(T[] array) => new(array);

    /// <summary>A stack with the array's last element on top.</summary>
    public static Stack<T> BuildStack<T>(T[] array) => FillStack(new Stack<T>(array.Length), array);

    /// <summary>Replaces the stack's content by the array's, the last element on top.</summary>
    public static Stack<T> FillStack<T>(Stack<T> stack, T[] array)
    {
        stack.Clear();
        foreach (T element in array)
            stack.Push(element);
        return stack;
    }
}
