namespace Falvin.Engine;

/// <summary>The main thread's source of chance. Seeded in tests, so that a run repeats.</summary>
public static class SharedRandom
{
    private static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Range(0f, MathF.Tau));
            float radius = MathF.Sqrt(1 - height * height);
            return new Vector3(radius * cos, height, radius * sin);
        }
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary><paramref name="max"/> is left out; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static void Seed(int? seed) => source = seed is { } value ? new Random(value) : new Random();
}
