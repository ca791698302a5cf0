namespace kel;

/// <summary>Comparisons, angles in degrees, folds over arrays, layer masks and hashes.</summary>
public static partial class Utilities
{
    public static bool f_eps(float f0, float f1, float eps) => Math.are_near(f0, f1, eps);

    public static bool v3_eps(Vector3 a, Vector3 b, float eps) => f_eps(a.X, b.X, eps) && f_eps(a.Y, b.Y, eps) && f_eps(a.Z, b.Z, eps);

    /// <summary>Zero has a sign of its own.</summary>
    public static bool same_sign(float a, float b) => (a, b) is ( > 0, > 0) or ( < 0, < 0) or (0, 0);

    public static bool a_greater_in_module_than_b_and_same_sign(float a, float b) => same_sign(a, b) && MathF.Abs(a) > MathF.Abs(b);

    public static int mult(short[] array) => array.Aggregate(1, (product, v) => product * v);

    public static uint mult(ushort[] array) => array.Aggregate(1u, (product, v) => product * v);

    /// <summary>The product of the elements; integers wrap.</summary>
    public static T mult<T>(T[] array) where T : INumber<T> => array.Aggregate(T.One, (product, v) => product * v);

    public static int sum(short[] array) => array.Aggregate(0, (total, v) => total + v);

    public static uint sum(ushort[] array) => array.Aggregate(0u, (total, v) => total + v);

    /// <summary>The sum of the elements; integers wrap.</summary>
    public static T sum<T>(T[] array) where T : INumber<T> => array.Aggregate(T.Zero, (total, v) => total + v);

    /// <summary>The mask of these layers; numbers wrap at 32.</summary>
    public static int layer_mask_from_int(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);
}
