namespace kel;

/// <summary>An N-dimensional array stored flat; the first coordinate varies fastest.</summary>
public readonly struct Flat_Hyper_Matrix<T>
{
    public readonly int[] sizes;

    /// <summary>The stride of each dimension.</summary>
    public readonly int[] sizes_multiplied;

    public readonly T[] array;

    public Flat_Hyper_Matrix(params int[] sizes)
    {
        this.sizes = [.. sizes];
        sizes_multiplied = new int[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
            sizes_multiplied[i] = i == 0 ? 1 : sizes[i - 1] * sizes_multiplied[i - 1];
        array = new T[Utilities.mult(sizes)];
    }

    public int dimensions_count => sizes.Length;

    public int[] sizes_copy => [.. sizes];

    public ref T this[params ReadOnlySpan<int> indexes] => ref at(indexes);

    public ref T at(params ReadOnlySpan<int> point) => ref array[index(point)];

    /// <summary>Where a point lies in <see cref="array"/>. Coordinates are not checked.</summary>
    public int index(params ReadOnlySpan<int> point)
    {
        int flat = 0;
        for (int i = 0; i < sizes.Length; i++)
            flat += point[i] * sizes_multiplied[i];
        return flat;
    }

    public int[] point_from_index(int index)
    {
        int[] point = new int[sizes.Length];
        for (int i = 0; i < point.Length; i++)
            point[i] = index / sizes_multiplied[i] % sizes[i];
        return point;
    }
}
