namespace kel;

/// <summary>A seeded xorshift128+ generator: a reproducible stream, independent of the engine's. Not thread-safe.</summary>
public class Randoms
{
    private const ulong m_A_Init = 181353;
    private const ulong m_B_Init = 7;
    private const float TwoToTheMinus64 = 5.421011e-20f;

    /// <summary>Gives the upper bound of an integer range almost the weight of the other values.</summary>
    private const float UpperBoundShare = 0.999f;

    private int m_seed;
    private ulong m_stateA;
    private ulong m_stateB;

    public Randoms(int seed) => Reset(seed);

    /// <summary>Starts the sequence of this seed; 0 stands for 1.</summary>
    public void Reset(int seed)
    {
        m_seed = seed == 0 ? 1 : seed;
        Reset((uint)m_seed * m_A_Init, (uint)m_seed * m_B_Init);
    }

    /// <summary>Starts the sequence again.</summary>
    public void Reset() => Reset(m_seed);

    /// <summary>Continues from a state read with <see cref="GetState"/>.</summary>
    public void Reset(ulong stateA, ulong stateB) => (m_stateA, m_stateB) = (stateA, stateB);

    public void GetState(out int seed, out ulong stateA, out ulong stateB) => (seed, stateA, stateB) = (m_seed, m_stateA, m_stateB);

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Next()
    {
        ulong s1 = m_stateA;
        ulong s0 = m_stateB;
        s1 ^= s1 << 23;
        m_stateA = s0;
        m_stateB = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);

        // Rounding to double first is part of the sequence.
        double raw = m_stateB + s0;
        return (float)raw * TwoToTheMinus64;
    }

    /// <summary>An integer that is not negative.</summary>
    public int NextInt() => (int)(Next() * int.MaxValue);

    public float Next(float min, float max) => (max - min) * Next() + min;

    /// <summary>An integer with both bounds included. It is truncated towards zero, which shifts a negative range up by one.</summary>
    public int Next(int min, int max) => min == max ? min : (int)Next(min, max + UpperBoundShare);

    public Vector3 NextVector() => new(Next(), Next(), Next());

    public Vector3 NextVector(float min, float max) => new(Next(min, max), Next(min, max), Next(min, max));

    /// <summary>A direction scattered around <paramref name="dir"/>, by up to an angle drawn between two, in degrees.</summary>
    public Vector3 NextDirection(Vector3 dir, float minang, float maxang)
    {
        Vector3 side = NextVector().Normalized();
        Vector3 across = Vector3.Cross(dir, side);
        float turn = Next() * MathF.Tau;
        float spread = Next();
        float along = MathF.Cos(float.DegreesToRadians(Next(minang, maxang)));
        along += spread * (1 - along);
        float aside = MathF.Sqrt(1 - along * along);
        return side * (aside * MathF.Cos(turn)) + across * (aside * MathF.Sin(turn)) + dir * along;
    }
}
