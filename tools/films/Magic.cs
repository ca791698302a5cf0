namespace Falvin.Tools.Films;

/// <summary>Stars and sparkles.</summary>
internal static class Magic
{
    public static void Star(this Picture picture, Vector2 at, float t, float scale = 1)
    {
        picture.Scenery("glow", at, scale: scale * (0.9f + 0.1f * Sway(t, 0.75f)));
        picture.Scenery("star", at, 12 * Sway(t, 1.5f), scale);
    }

    /// <summary>Sparks that fly apart for a second from the moment <paramref name="age"/> is 0.</summary>
    public static void Burst(this Picture picture, Vector2 at, float age, float radius = 130)
    {
        if (age is < 0 or > 1)
            return;

        picture.Scenery("glow", at, scale: radius / 60 * Out(age * 3), opacity: 1 - Out(age));
        for (int i = 0; i < 18; i++)
        {
            Vector2 flight = Direction(i * 20) * radius * (0.55f + 0.6f * Scatter(i, 1)) * Out(age);
            picture.Scenery(i % 3 == 0 ? "star" : "spark", at + flight + new Vector2(0, 30 * age * age), age * 160, 1 - In(age));
        }
    }

    /// <summary>Sparks left along a path, which gives a place for each moment between the start and the end.</summary>
    public static void Trail(this Picture picture, float t, float start, float end, Func<float, Vector2> path)
    {
        const float Interval = 0.035f, Life = 0.7f;
        for (int i = 0; start + i * Interval < Min(t, end); i++)
        {
            float born = start + i * Interval, age = (t - born) / Life;
            Vector2 drift = Direction(360 * Scatter(i, 2)) * 26 * age + new Vector2(0, 24 * age * age);
            picture.Scenery("spark", path(born) + drift, 90 * age, (0.6f + 0.7f * Scatter(i, 3)) * (1 - age));
        }
    }

    /// <summary>Draws the world again, painted and under a blue sky, inside a ring of sparks.</summary>
    public static void FloodWithColour(this Picture picture, Vector2 source, float radius, float t, Action drawWorld)
    {
        picture.Look = Look.Painted;
        using (picture.Porthole(source, radius))
        {
            picture.Scenery("sky");
            picture.Scenery("glow", new Vector2(470, 400), scale: 4);
            drawWorld();
        }

        for (int i = 0; i < 72; i++)
            picture.Scenery("spark", source + Direction(i * 5 + t * 20) * radius, t * 90, Min(1, radius / 200) * (1 + Scatter(i, 7)));
    }

    /// <summary>Specks that drift and twinkle in the light. They repeat every six seconds.</summary>
    public static void Dust(this Picture picture, float t)
    {
        for (int i = 0; i < 22; i++)
        {
            Vector2 at = new Vector2(1280 * Scatter(i, 4), 60 + 480 * Scatter(i, 5)) + Direction(t * 60 + i * 50) * 12;
            picture.Scenery("spark", at, scale: 0.35f + 0.2f * Sway(t + i * 0.37f, 2), opacity: 0.55f);
        }
    }
}
