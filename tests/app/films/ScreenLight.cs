namespace Falvin.App.Tests;

/// <summary>How light the window's picture is, as a player would see it.</summary>
public static class ScreenLight
{
    /// <summary>Draws a frame and returns its mean lightness, from 0 for black to 1 for white.</summary>
    public static float Lightness(this TestEngine engine)
    {
        // The test processes that run side by side each need a file of their own.
        using Texture picture = Texture.Decode(File.ReadAllBytes(engine.Screenshot($"light-{Environment.ProcessId}")))!;
        ReadOnlySpan<Color32> texels = picture.Pixels;
        long sum = 0;
        foreach (Color32 texel in texels)
            sum += texel.R + texel.G + texel.B;
        return sum / (3f * 255 * texels.Length);
    }

    /// <summary>The lightest of every other frame before something holds.</summary>
    public static float LightestUntil(this TestEngine engine, Func<bool> condition, string what)
    {
        float lightest = 0;
        engine.StepUntil(() =>
        {
            if (condition())
                return true;
            lightest = Math.Max(lightest, engine.Lightness());
            return false;
        }, what);
        return lightest;
    }
}
