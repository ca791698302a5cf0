namespace Nuvik.Framework.Utility;

/// <summary>Means and variances of sensor samples. Ranges leave their end out.</summary>
public static class ListExtensions
{
    public static float Mean(this List<float> values) => values.Count == 0 ? 0 : values.Mean(0, values.Count);

    public static float Mean(this List<float> values, int start, int end) => values[start..end].Sum() / (end - start);

    public static Vector3 Mean(this List<Vector3> values) =>
        values.Count == 0 ? Vector3.Zero : values.Aggregate(Vector3.Add) / values.Count;

    public static float Variance(this List<float> values) => values.Variance(values.Mean());

    public static float Variance(this List<float> values, float mean) => values.Variance(mean, 0, values.Count);

    /// <summary>A range from 0 is taken for the whole population; any other for a sample of it, whose divisor is one less.</summary>
    public static float Variance(this List<float> values, float mean, int start, int end) =>
        values[start..end].Sum(value => (value - mean) * (value - mean)) / (end - start - (start > 0 ? 1 : 0));

    /// <summary>The variance of the vectors' lengths.</summary>
    public static float Variance(this List<Vector3> values) =>
        values.Count == 0 ? 0 : values.ConvertAll(value => value.Length()).Variance();
}
