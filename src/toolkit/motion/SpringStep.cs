namespace kel;

/// <summary>
/// One implicit Euler step of a damped spring, as the weights that it gives the old state. It is stable for any step length,
/// and the same for every component of a vector.
/// </summary>
internal readonly struct SpringStep(float zeta, float omega, float h)
{
    private readonly float damping = 1 + 2 * h * zeta * omega;
    private readonly float pull = omega * omega * h;

    /// <summary>
    /// The damping ratio and the angular frequency of a spring that oscillates so many times a second, and whose amplitude shrinks by
    /// a factor within so many seconds.
    /// </summary>
    public static (float Zeta, float Omega) Parameters(float frequency, float reduction, float seconds)
    {
        float omega = frequency * Math.Tau;
        return (MathF.Log(reduction) / -(omega * seconds), omega);
    }

    public (Vector4 Value, Vector4 Velocity) Apply(Vector4 value, Vector4 velocity, Vector4 target)
    {
        Vector4 next = (velocity + pull * (target - value)) / (damping + pull * h);
        return (value + h * next, next);
    }
}
