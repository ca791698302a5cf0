namespace kel;

/// <summary>Holds one array, so that a fixed set of slots can be a type of its own.</summary>
public class ArrayWrapper<T>(int length)
{
    public T[] array = new T[length];

    public int Length => array.Length;

    public ref T this[int i] => ref array[i];
}
