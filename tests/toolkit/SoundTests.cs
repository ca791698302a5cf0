/*
 * Checks how the sound manager hands out and recycles its sources, keeps a single instance, and
 * saves, loads and trims clips. Every test starts with a fresh engine and a registered "beep".
 * Playing takes a source from the flat or the positioned pool, and stepping the engine past the
 * clip's end brings it back.
 */
using kel;

namespace Falvin.Toolkit.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// 800 samples at 8000 per second last 0.1 seconds, so half a second of steps outlasts the
    /// clip.
    /// </summary>
    private static readonly SoundClip Beep = new("beep", new float[800], 1, 8000);

    private readonly TestEngine engine = TestEngine.Headless();

    public SoundTests() => Sounds.instance.AddSound("beep", Beep);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Sources_are_handed_out_cut_short_when_none_is_free_and_recycled()
    {
        // A sound without a clip must not use up a source, or the order checked below would shift.
        Sounds.Play(new Sound());
        List<SoundSource?> used = [.. Enumerable.Range(0, 7).Select(_ => Sounds.Play("beep"))];
        // Six sources are handed out from the end of the array, and the seventh call takes the
        // last one again.
        Assert.Equal([.. Sounds.instance.sources_2d.Reverse(), Sounds.instance.sources_2d[0]], used);
        // Music gets null while the pool is empty instead of cutting a sound short.
        Assert.Null(Sounds.PlayMusic(Beep));
        Assert.Null(Sounds.Play("unknown"));

        engine.StepSeconds(0.5);
        Assert.Equal(6, Sounds.instance.free_2d.Count);
    }

    [Fact]
    public void A_pooled_source_sounds_from_its_target_outlives_it_and_is_pooled_once()
    {
        SceneObject bird = new SceneObject().At(3, 4, 5).Spawn();
        SoundSource source = Sounds.Play("beep", bird.Transform)!;
        Assert.Equal((bird.Transform.Position, true), (source.Transform.Position, source.IsPlaying));

        engine.StepSeconds(0.5);
        Assert.Same(source, Sounds.Play("beep", bird.Transform));
        // Had the source been returned twice, a second entry would still be listed as free while
        // it plays.
        Assert.DoesNotContain(source, Sounds.instance.free_3d);

        bird.Destroy();
        engine.StepSeconds(0.5);
        // A source tied to the bird's lifetime would be gone, leaving fewer than 4 running.
        Assert.Equal(4, Sounds.instance.free_3d.Count(free => free.IsRunning));

        Transform hidden = new SceneObject(active: false).At(6, 7, 8).Spawn().Transform;
        Assert.Equal(hidden.Position, Sounds.Play("beep", hidden)!.Transform.Position);
    }

    [Fact]
    public void A_singleton_found_before_it_wakes_stays_and_a_second_one_goes()
    {
        engine.Restart();
        // The caller wakes before its sibling, so GetInstance has to find the component already in
        // the scene instead of making another.
        new SceneObject().Add(new SceneObject().With<EarlyCaller>(), new SceneObject().With(out Sounds first)).Spawn();
        new SceneObject().With(out Sounds second).Spawn();
        engine.Step(2);
        Assert.Same(first, Sounds.instance);
        // The surplus component goes, but its object stays.
        Assert.True(second.IsDestroyed && !second.Owner.IsDestroyed);
    }

    [Fact]
    public void A_saved_clip_is_a_wave_file_with_clamped_samples()
    {
        using var folder = new TemporaryFolder();
        Sounds.SaveClip(folder.PathOf("a/take"), new SoundClip("", [0.5f, -0.5f, 2, -2], 2, 8000));
        string path = folder.PathOf("a/take.wav");

        // 0.5 × 32767 is cut to 16383, stored as FF 3F; 2 and -2 are clamped to 32767 and -32767.
        Assert.Equal(
            Hex.Bytes("52494646 2C000000 57415645 666D7420 10000000 0100 0200 401F0000 007D0000 0400 1000"
                + "64617461 08000000 FF3F 01C0 FF7F 0180"),
            File.ReadAllBytes(path));
        Assert.Equal(("take.wav", 2, 2), Sounds.LoadClip(path) is { } clip ? (clip.Name, clip.Channels, clip.Frames) : default);
        Assert.Matches(@"Samples read:\s+4\s[\s\S]*Maximum amplitude:\s+0\.9999", sys.run("sox", $"\"{path}\" -n stat"));
    }

    [Fact]
    public void Silence_is_trimmed_by_whole_frames()
    {
        // A sample equal to the threshold counts as silence.
        Assert.Equal([0.5f, 0.2f], Sounds.TrimSilence([0, 0.1f, 0.5f, 0.2f, 0.01f], 0.1f, 1, 8000)!.ReadSamples());
        // A frame stays whole when either channel is loud, so the zeros beside 0.5 and -0.2 are
        // kept.
        Assert.Equal(
            [0, 0.5f, -0.2f, 0], Sounds.TrimSilence(new SoundClip("", [0, 0, 0, 0.5f, -0.2f, 0, 0, 0], 2, 8000), 0.1f)!.ReadSamples());
        Assert.Null(Sounds.TrimSilence(Beep, 0));
    }

    private sealed class EarlyCaller : Component
    {
        protected override void OnWake() => Sounds.GetInstance();
    }
}
