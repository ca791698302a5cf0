namespace kel;

/// <summary>Small numeric helpers. Nothing here throws: integers wrap and floats become infinite or NaN.</summary>
public static partial class Math
{
    public const float Tau = 6.283185f;
    public const float Pi = 3.1415927f;
    public const float e = 2.7182817f;
    public const float Phi = 1.618034f;
    public const float Sq2 = 1.4142135f;

    public static T Min<T>(T a, T b) where T : IBinaryInteger<T> => a < b ? a : b;

    public static T Max<T>(T a, T b) where T : IBinaryInteger<T> => a > b ? a : b;

    /// <summary>The absolute value; the most negative integer of each width is returned as it is.</summary>
    public static T Abs<T>(T v) where T : INumber<T>, ISignedNumber<T> => v < T.Zero ? -v : v;

    public static T MIN<T>(T a, T b) where T : IBinaryInteger<T> => Min(a, b);

    public static T MAX<T>(T a, T b) where T : IBinaryInteger<T> => Max(a, b);

    public static T ABS<T>(T v) where T : INumber<T>, ISignedNumber<T> => Abs(v);

    public static int MinInt(int a, int b) => Min(a, b);

    public static int MaxInt(int a, int b) => Max(a, b);

    /// <summary>Clamps to a closed range; with crossed bounds the result is <paramref name="max"/>.</summary>
    public static int ClampIntIncl(int v, int min, int max) => Min(Max(v, min), max);

    public static float smoothstep(float edge0, float edge1, float x)
    {
        float t = Ramp(edge0, edge1, x);
        return t * t * (3 - 2 * t);
    }

    public static float smootherstep(float edge0, float edge1, float x)
    {
        float t = Ramp(edge0, edge1, x);
        return t * t * t * (t * (6 * t - 15) + 10);
    }

    /// <summary>The sine, moved into 0..1.</summary>
    public static float Sin01(float radiants) => 0.5f * MathF.Sin(radiants) + 0.5f;

    /// <summary>The cosine, moved into 0..1.</summary>
    public static float Cos01(float radiants) => 0.5f * MathF.Cos(radiants) + 0.5f;

    public static Vector3 Ceil(Vector3 v) => Vector3.Round(v, MidpointRounding.ToPositiveInfinity);

    public static Vector3 Floor(Vector3 v) => Vector3.Round(v, MidpointRounding.ToNegativeInfinity);

    public static int[] CeilToIntArr(Vector3 v) => ToIntArr(Ceil(v));

    public static int[] FloorToIntArr(Vector3 v) => ToIntArr(Floor(v));

    public static Vector3 Clamp(Vector3 v, float min, float max) => new(Clamp(v.X, min, max), Clamp(v.Y, min, max), Clamp(v.Z, min, max));

    public static Vector3 Clamp01(Vector3 v) => Clamp(v, 0, 1);

    /// <summary>The fraction above the floor: at least 0 and below 1, also for negative numbers.</summary>
    public static float Mod1(float x) => Modf(x, out _);

    /// <summary>Splits a number into its floor and the fraction above it.</summary>
    public static float Modf(float x, out float integral)
    {
        integral = MathF.Floor(x);

        // For a tiny negative number the subtraction rounds to 1.
        return MathF.Min(x - integral, MathF.BitDecrement(1));
    }

    public static bool are_near(float a, float b, float interval_radius) => MathF.Abs(a - b) < interval_radius;

    /// <summary>A clamp that accepts crossed bounds.</summary>
    internal static float Clamp(float v, float min, float max) => EngineMaths.Clamp(v, min, max);

    private static float Ramp(float edge0, float edge1, float x) => Clamp((x - edge0) / (edge1 - edge0), 0, 1);

    private static int[] ToIntArr(Vector3 v) => [(int)v.X, (int)v.Y, (int)v.Z];
}
