/*
 * Tests sound sources, their mix and the shipped clips. Playback is timed by the engine's clock,
 * so a clip ends on time with no sound device and with the game paused.
 */
namespace Falvin.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    /// <summary>
    /// 100 samples on one channel at 100 a second make a clip of exactly one second.
    /// </summary>
    private readonly SoundSource source =
        new SceneObject().Spawn().Attach(new SoundSource { Clip = new("second", new float[100], 1, 100) });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5)]
    [InlineData(1, 1.2, 2)]
    public void WithoutADeviceAClipEndsOnTimeEvenWhileTheGameIsPaused(float pitch, double loopSeconds, double expectedEnd)
    {
        SoundOutput.Device = null;
        Time.Scale = 0;
        double start = engine.Clock.Now;
        source.Pitch = pitch;
        source.Loop = true;
        source.Play();
        engine.StepSeconds(loopSeconds);
        // Looping is turned off in the middle of a round, which still plays to its end: after 1.2
        // seconds the clip is in its second round and stops at 2.
        source.Loop = false;

        engine.StepUntil(() => !source.IsPlaying, "the clip's end");

        Assert.Equal(expectedEnd, engine.Clock.Now - start, tolerance: 0.02);
    }

    [Fact]
    public void APlacedSoundPansFadesWithDistanceAndFallsSilentWithItsObject()
    {
        SoundOutput.Listener = new SceneObject().Spawn();
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, 2, 10);
        source.Play();
        source.Owner.At(-8, 0, 0);
        // The new place reaches the mix only with a step. Eight units to the left gives a volume
        // of 0.25 and a pan of -1, while hiding the object below silences it without another step.
        engine.Step();
        Assert.Equal(new SoundMix(0.25f, 1, -1, false), Assert.Single(engine.Sound.Audible).Mix);

        source.Owner.Active = false;
        Assert.Empty(engine.Sound.Audible);
    }

    [Fact]
    public void AFileThatHoldsNoSoundGivesNoClip()
    {
        File.WriteAllText(DataFolder.PathOf("text.ogg"), "OggS, but not really");

        Assert.Null(SoundClip.FromFile(DataFolder.PathOf("text.ogg")));
        Assert.Null(SoundClip.FromFile(DataFolder.PathOf("missing.ogg")));
    }

    [Fact]
    public void ShippedSoundsAreAudibleAndUnclippedAndTheMusicLoopsWithoutAClick()
    {
        Assert.All(SoundClip.LoadAll(), clip =>
        {
            float[] samples = clip.ReadSamples();
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.9f);
            if (clip.Name.StartsWith("Music_", StringComparison.Ordinal))
            {
                Assert.True(clip.Length >= 40);
                // The last samples must not be all zero, as a silent tail would be heard as a gap
                // at each loop.
                Assert.Contains(samples[^100..], sample => sample != 0);
                // Channels are interleaved, so this compares the first channel at both ends of the
                // seam.
                Assert.Equal(samples[0], samples[^clip.Channels], tolerance: 0.02);
            }
        });
    }
}
