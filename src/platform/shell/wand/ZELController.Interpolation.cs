/*
 * Computes how the wand turns from one rotation towards another by a factor t. Interpolate picks
 * the method that quat_interpolation_method names; UpdateValue calls it once per smoothed step and
 * keeps the old rotation when the result is zero or not a number. The _d variants work through
 * Quaternion_d and narrow to float on return. quat_zero_z_on_y stands apart: it removes roll
 * before or after the interpolation, as the settings ask.
 */
using static System.FormattableString;
using static Falvin.Shell.Quaternion_Interpolation_Method;

namespace Falvin.Shell;

public partial class ZELController
{
    /// <summary>
    /// A dot of 0.9995 is an arc of about 1.8 degrees between the quaternions, or 3.6 degrees of
    /// rotation. Above it the part of b perpendicular to a is too short to normalise well, so the
    /// mevro methods blend straight and normalise.
    /// </summary>
    private const double NearlyParallelDot = 0.9995;
    /// <summary>
    /// Corresponds to about 0.16 degrees of rotation: Angle reports a smaller difference as 0.
    /// </summary>
    private const float SameRotationDot = 1 - 1e-6f;
    private const float SmallestSine = 0.001f;
    private const float DegreesToHalfRadians = 0.008726646f;

    /// <summary>Blends component by component, without normalising.</summary>
    public static Quaternion lerp(Quaternion a, Quaternion b, float t) => LogIfNaN(a * (1 - t) + b * t);

    public static Quaternion nlerp(Quaternion a, Quaternion b, float t) => LogIfNaN(Normalize(a * (1 - t) + b * t));

    /// <summary>Spherical interpolation that does not look for the shorter arc.</summary>
    public static Quaternion slerp(Quaternion a, Quaternion b, float t)
    {
        float dot = Quaternion.Dot(a, b);
        // Acos gives no number beyond 1 and the sine is 0 at 1, so both cases end here with a,
        // whatever t is.
        if (MathF.Abs(dot) >= 1)
            return a;

        float angle = MathF.Acos(dot);
        float sine = MathF.Sqrt(1 - dot * dot);
        // A tiny sine would blow up the weights, so the result is then the even average,
        // independent of t. Otherwise, at a dot of 0 and t = 0.5, both weights are sin 45° =
        // 0.707.
        return MathF.Abs(sine) < SmallestSine
            ? a * 0.5f + b * 0.5f
            : a * (MathF.Sin((1 - t) * angle) / sine) + b * (MathF.Sin(t * angle) / sine);
    }

    public static Quaternion nslerp(Quaternion a, Quaternion b, float t) => Normalize(slerp(a, b, t));

    /// <summary>Spherical interpolation in the orthonormal basis that the two rotations span.</summary>
    public static Quaternion slerp_mevro(Quaternion a, Quaternion b, float t)
    {
        float dot = Quaternion.Dot(a, b);
        if (dot > (float)NearlyParallelDot)
            return Normalize(a + (b - a) * t);

        dot = Math.Clamp(dot, -1, 1);
        float angle = MathF.Acos(dot) * t;
        // b - a * dot is what b has at right angles to a. Turning by the angle from a towards it
        // gives a at t = 0 and b at t = 1.
        return a * MathF.Cos(angle) + Normalize(b - a * dot) * MathF.Sin(angle);
    }

    public static Quaternion lerp_d(Quaternion a, Quaternion b, double t) => LogIfNaN(Weigh(a, 1 - t, b, t));

    public static Quaternion nlerp_d(Quaternion a, Quaternion b, double t) => LogIfNaN(Weigh(a, 1 - t, b, t).normalized);

    /// <summary>Unguarded spherical interpolation: equal or opposite rotations give no number.</summary>
    public static Quaternion slerpnan_d(Quaternion a, Quaternion b, double t)
    {
        double angle = Math.Acos(Quaternion.Dot(a, b));
        double sine = Math.Sin(angle);
        return LogIfNaN(Weigh(a, Math.Sin((1 - t) * angle) / sine, b, Math.Sin(t * angle) / sine));
    }

    public static Quaternion nslerpnan_d(Quaternion a, Quaternion b, double t) => Normalize(slerpnan_d(a, b, t));

    public static Quaternion slerp_mevro_d(Quaternion a, Quaternion b, double t)
    {
        Quaternion_d from = new(a), to = new(b);
        double dot = Quaternion.Dot(a, b);
        if (dot > NearlyParallelDot)
            return (from + (to - from) * t).normalized;

        dot = clamp_d(dot, -1, 1);
        double angle = Math.Acos(dot) * t;
        return from * Math.Cos(angle) + (to - from * dot).normalized * Math.Sin(angle);
    }

    /// <summary>
    /// Returns min when min exceeds max, where Math.Clamp would throw.
    /// </summary>
    public static double clamp_d(double x, double min, double max) => Math.Max(Math.Min(x, max), min);

    /// <summary>Folds a rotation's roll into its yaw: a magnet has no roll of its own.</summary>
    public static Quaternion quat_zero_z_on_y(Quaternion q)
    {
        Vector3 eulers = Rotations.ToEuler(q);
        float pitch = eulers.X;
        // Example: (30, 50, 20) becomes (30, 30, 0). With a roll near 180 the pitch is mirrored
        // too: (30, 50, 180) becomes (150, -130, 0).
        float yaw = eulers.Y - eulers.Z;
        if (eulers.Z is > 179 and < 181)
        {
            EngineLog.Info(Invariant($"  e = {pitch:0.000} {yaw:0.000} {eulers.Z:0.000}"));
            pitch = 180 - pitch;
        }

        EngineLog.Info(Invariant($"->e = {pitch:0.000} {yaw:0.000} {0:0.000}"));
        return Rotations.Euler(pitch, yaw, 0);
    }

    /// <summary>Like <see cref="Rotations.Euler(Vector3)"/>, but rolling the other way.</summary>
    public static Quaternion quat_from_eulers(Vector3 eulers_deg)
    {
        (Vector3 sin, Vector3 cos) = Vector3.SinCos(eulers_deg * DegreesToHalfRadians);
        // A roll of 90 alone gives z = -0.707 and w = 0.707.
        return new Quaternion(
            cos.Y * sin.X * cos.Z - sin.Y * cos.X * sin.Z,
            cos.Y * sin.X * sin.Z + sin.Y * cos.X * cos.Z,
            -cos.Y * cos.X * sin.Z - sin.Y * sin.X * cos.Z,
            cos.Y * cos.X * cos.Z - sin.Y * sin.X * sin.Z);
    }

    /// <summary>
    /// NONE jumps to b and ignores t. A value outside the enum keeps the last tracked rotation.
    /// </summary>
    private Quaternion Interpolate(Quaternion a, Quaternion b, float t) => quat_interpolation_method switch
    {
        NONE => b,
        LERP => lerp(a, b, t),
        NLERP => nlerp(a, b, t),
        SLERP => slerp(a, b, t),
        NSLERP => nslerp(a, b, t),
        SLERP_MEVRO => slerp_mevro(a, b, t),
        NSLERP_MEVRO => Normalize(slerp_mevro(a, b, t)),
        D_LERP => lerp_d(a, b, t),
        D_NLERP => nlerp_d(a, b, t),
        D_SLERPNAN => slerpnan_d(a, b, t),
        D_NSLERPNAN => nslerpnan_d(a, b, t),
        D_SLERP_MEVRO => slerp_mevro_d(a, b, t),
        D_NSLERP_MEVRO => Normalize(slerp_mevro_d(a, b, t)),
        ENGINE_LERP => Rotations.Lerp(a, b, t),
        ENGINE_SLERP => Rotations.Slerp(a, b, t),
        NENGINE_LERP => Normalize(Rotations.Lerp(a, b, t)),
        NENGINE_SLERP => Normalize(Rotations.Slerp(a, b, t)),
        EULERS_LERP => LerpEulers(a, b, t),
        NEULERS_LERP => Normalize(LerpEulers(a, b, t)),
        _ => tracked_rotation,
    };

    /// <summary>Lets a result that is no number stay so, to be rejected, where the engine would turn it into the identity.</summary>
    private static Quaternion Normalize(Quaternion q) => float.IsNaN(q.Length()) ? q : Rotations.Normalized(q);

    /// <summary>By the dot product, which puts a rotation that was never set half a turn away from every other.</summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) is <= SameRotationDot and float dot ? 2 * MathF.Acos(dot) * Maths.RadiansToDegrees : 0;

    private static Quaternion LerpEulers(Quaternion a, Quaternion b, float t) =>
        quat_from_eulers(Maths.Lerp(Rotations.ToEuler(a), Rotations.ToEuler(b), t));

    private static Quaternion_d Weigh(Quaternion a, double weightOfA, Quaternion b, double weightOfB) =>
        new Quaternion_d(a) * weightOfA + new Quaternion_d(b) * weightOfB;

    /// <summary>
    /// Only reports: the result goes on unchanged, and in a wand step UpdateValue drops it through
    /// IsRotation.
    /// </summary>
    private static Quaternion LogIfNaN(Quaternion result)
    {
        if (float.IsNaN(result.X))
            EngineLog.Info("is nan");
        return result;
    }
}
