namespace kel;

/// <summary>Reciprocals, floored remainders and random directions.</summary>
public static class Maths
{
    public static Vector3 Recip(Vector3 v) => Vector3.One / v;

    public static Vector2 Recip(Vector2 v) => Vector2.One / v;

    /// <summary>The remainder that has the sign of <paramref name="y"/>.</summary>
    public static float Modf(float x, float y) => x - MathF.Floor(x / y) * y;

    /// <summary>A random point on the unit sphere.</summary>
    public static Vector3 Rand() => SharedRandom.OnUnitSphere;

    /// <summary>A random direction with a random length between two.</summary>
    public static Vector3 Rand(float min, float max) => Rand() * SharedRandom.Range(min, max);

    /// <summary>The arc cosine in radians, tolerating a cosine that rounding pushed past 1.</summary>
    public static float SafeAcos(float cosine) => MathF.Acos(Math.Clamp(cosine, -1, 1));
}
