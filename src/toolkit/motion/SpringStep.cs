namespace kel;

/// <summary>
/// One implicit Euler step of a damped spring, as the weights that it gives the old state. It is stable for any step length,
/// and the same for every component of a vector.
/// </summary>
internal readonly struct SpringStep(float zeta, float omega, float h)
{
    private readonly float damping = 1 + 2 * h * zeta * omega;
    private readonly float pull = omega * omega * h;

    /// <summary>The damping ratio at which the amplitude shrinks by a factor within so many seconds.</summary>
    public static float Zeta(float reduction, float omega, float seconds) => MathF.Log(reduction) / -(omega * seconds);

    public (Vector4 Value, Vector4 Velocity) Apply(Vector4 value, Vector4 velocity, Vector4 target)
    {
        Vector4 next = (velocity + pull * (target - value)) / (damping + pull * h);
        return (value + h * next, next);
    }
}
