namespace Falvin.Engine;

/// <summary>Easing curves. Each takes a normalised time, clamps it to 0..1 and, unless it says otherwise, runs from 0 to 1.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    /// <summary>Starts slowly.</summary>
    public static float In(float t) => Cube(Clamp(t));

    /// <summary>Ends slowly.</summary>
    public static float Out(float t) => 1 - In(1 - t);

    /// <summary>Starts and ends slowly.</summary>
    public static float InOut(float t) => (1 - MathF.Cos(Clamp(t) * MathF.PI)) / 2;

    /// <summary>Draws back a little before it leaves.</summary>
    public static float InBack(float t)
    {
        t = Clamp(t);
        return t * t * (t + Overshoot * (t - 1));
    }

    /// <summary>Overshoots a little and settles: a pop.</summary>
    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>Rises from 0 to 1 and falls back to 0, smoothly enough to loop.</summary>
    public static float Pulse(float t) => (1 - MathF.Cos(Clamp(t) * MathF.Tau)) / 2;

    /// <summary>The normalised time of the stretch from <paramref name="start"/> to <paramref name="end"/>, for staggering moves.</summary>
    public static float Between(float t, float start, float end) => Clamp((t - start) / (end - start));

    private static float Clamp(float t) => Math.Clamp(t, 0, 1);

    private static float Cube(float t) => t * t * t;
}
