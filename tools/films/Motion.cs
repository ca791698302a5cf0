namespace Falvin.Tools.Films;

internal static class Motion
{
    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public static float Rise(float t, float start, float end) => InOut(Between(t, start, end));

    /// <summary>1 between two moments and 0 outside them, with soft edges on the inside.</summary>
    public static float During(float t, float start, float end, float edge = 0.4f) =>
        Rise(t, start, start + edge) - Rise(t, end - edge, end);

    /// <summary>Swings between -1 and 1.</summary>
    public static float Sway(float t, float period) => Sin(t / period * Tau);

    /// <summary>Bounces between 0 and 1, landing once in each period.</summary>
    public static float Hop(float t, float period) => Abs(Sin(t / period * PI));

    /// <summary>A point of a throw that rises <paramref name="height"/> above the straight line.</summary>
    public static Vector2 Arc(Vector2 from, Vector2 to, float height, float progress) =>
        Vector2.Lerp(from, to, progress) - new Vector2(0, 4 * height * progress * (1 - progress));

    public static Vector2 Direction(float degrees) => new(Cos(float.DegreesToRadians(degrees)), Sin(float.DegreesToRadians(degrees)));

    /// <summary>A number from 0 to 1 that looks random and is the same in every frame.</summary>
    public static float Scatter(int index, int salt) => Abs(Sin(index * 12.9898f + salt * 78.233f) * 4375.85f) % 1;
}
