namespace kel;

public static partial class Math
{
    private const float GoldenFraction = 0.618034f;
    private const int GoldenPeriod = 625;
    private const int TemporalShift = 64;
    private const float GoldNoiseGain = 10000;

    /// <summary>A tenth each of the golden ratio, pi and e.</summary>
    private static readonly Vector3 GoldNoiseOrigin = new(0.1618034f, 0.31415927f, 0.27182817f);

    /// <summary>Evenly spread noise in 0..1 that repeats every 625 whole steps of x; y has no effect.</summary>
    public static float golden_noise(float x, float y)
    {
        int steps = ((int)x % GoldenPeriod + GoldenPeriod) % GoldenPeriod + 1;

        // The rounding of each addition is part of the value: there is no closed form.
        float v = GoldenFraction;
        for (int i = 0; i < steps; i++)
            v = Mod1(v + GoldenFraction);
        return v;
    }

    /// <summary><see cref="golden_noise"/> shifted at random on every call; t has no effect.</summary>
    public static float golden_noise_temporal(float x, float y, float t) =>
        golden_noise(x + SharedRandom.Range(-1, 1) * TemporalShift, y + SharedRandom.Range(-1, 1) * TemporalShift);

    /// <summary>White noise in 0..1 for a whole-numbered coordinate.</summary>
    public static float gold_noise2(Vector2 int_coordinate, float seed) =>
        GoldNoise(Vector2.Distance(int_coordinate * (seed + GoldNoiseOrigin.X), new Vector2(GoldNoiseOrigin.X, GoldNoiseOrigin.Y)));

    /// <inheritdoc cref="gold_noise2"/>
    public static float gold_noise3(Vector3 int_coordinate, float seed) =>
        GoldNoise(Vector3.Distance(int_coordinate * (seed + GoldNoiseOrigin.X), GoldNoiseOrigin));

    private static float GoldNoise(float distance) => Mod1(MathF.Tan(distance) * Sq2 * GoldNoiseGain);
}
