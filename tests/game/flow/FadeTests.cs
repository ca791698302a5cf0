/*
 * Checks the fade effects and the loading overlay by calling their transition and loading methods
 * directly, without a states manager. Play takes a fade through the full order of calls,
 * parameters, start, updates and end, and returns its alpha after the start and after each ratio.
 */
using QNT.States;

namespace Falvin.Game.Tests;

public sealed class FadeTests : IDisposable
{
    private static readonly Color Curtain = Color.Hex(0x241B3A);

    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFadeOutCoversThePictureAndAFadeInUncoversIt()
    {
        FadeEffect[] fades = [new FadeOutEffect(), new FadeInEffect()];
        float[][] alphas = [.. fades.Select(fade => Play(fade, [0, 0.5f, 1.05f]))];

        // The first entry is the alpha straight after the start. The ratio 1.05 shows that the
        // alpha is not clamped, neither above 1 here nor below 0 for the fade in.
        Assert.Equal([0, 0, 0.5f, 1.05f], alphas[0]);
        // 1 - 1.05f is not exactly -0.05f in floating point, hence the tolerance.
        Assert.Equal([1, 1, 0.5f, -0.05f], alphas[1], (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.All(fades, fade => Assert.Equal((Curtain.R, Curtain.G, Curtain.B, false), (fade.color.R, fade.color.G, fade.color.B, fade.visible)));
    }

    [Fact]
    public void TheLoadingBarShowsOnlyWhileLoadingAndGrowsSideways()
    {
        SceneObject bar = new("Bar");
        var overlay = new LoadingQuad { bar = bar.Transform };
        SceneObject quad = new SceneObject("Loading").With(overlay).Add(bar).Spawn();
        engine.Step();
        Assert.False(quad.Active);

        overlay.OnLoadStart();
        overlay.OnLoadProgress(0.5f);
        // Progress scales x alone, so half a load gives a bar of half the width and full height.
        Assert.Equal((true, new Vector3(0.5f, 1, 1)), (quad.Active, bar.Transform.LocalScale));

        overlay.OnLoadEnd();
        Assert.False(quad.Active || overlay.visible);
    }

    private static float[] Play(FadeEffect fade, float[] ratios)
    {
        new SceneObject(fade.GetType().Name).With(fade).Spawn();
        fade.SetParameters([new() { colorValue = Curtain }]);
        // Both fades are started with the same type, so their direction has to come from the class
        // and not from this argument.
        fade.OnStartTransition(new SerializableTransition(), TransitionEffectType.OutTransition);
        List<float> alphas = [fade.color.A];
        foreach (float ratio in ratios)
        {
            Assert.True(fade.visible);
            fade.UpdateTransition(ratio);
            alphas.Add(fade.color.A);
        }
        fade.OnEndTransition();
        return [.. alphas];
    }
}
