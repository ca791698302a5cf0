/*
 * Evaluates a cubic Hermite curve over keys sorted once at construction. Evaluate wraps the time
 * first, answers the ends directly, then finds the segment around it and blends that segment's
 * values and slopes.
 */
namespace Falvin.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>What a <see cref="Curve"/> does beyond its keys.</summary>
public enum CurveWrap
{
    Hold,
    Loop,
    PingPong,
}

/// <summary>A smooth function through keys. By default it holds its first and last value beyond them. It is 0 without any.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    /// <summary>
    /// The sort is stable, so keys of equal time keep their given order and can form a jump.
    /// </summary>
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public CurveWrap PreWrap { get; init; }

    public CurveWrap PostWrap { get; init; }

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        time = Wrap(time, keys[0].Time, keys[^1].Time - keys[0].Time);
        // Negated so that NaN also ends here, as when a single key loops over zero length.
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        // The time is now before the last key, which stops the search. Passing equal times leaves
        // a span above 0.
        int next = 1;
        while (keys[next].Time <= time)
            next++;
        (CurveKey from, CurveKey to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        // Slopes are per unit of time, hence the factor span. From 0 to 1 with flat slopes, t =
        // 0.25 gives 0.0625 * 2.5 = 0.15625.
        return rest * rest * ((1 + 2 * t) * from.Value + t * span * from.OutSlope)
            + t * t * ((1 + 2 * rest) * to.Value - rest * span * to.InSlope);
    }

    /// <summary>
    /// For keys from 0 to 2, time 2.5 loops to 0.5 and ping-pongs to 1.5.
    /// </summary>
    private float Wrap(float time, float start, float length) =>
        (time < start ? PreWrap : time > start + length ? PostWrap : CurveWrap.Hold) switch
        {
            CurveWrap.Loop => start + Maths.Repeat(time - start, length),
            CurveWrap.PingPong => start + length - MathF.Abs(Maths.Repeat(time - start, 2 * length) - length),
            _ => time,
        };
}
