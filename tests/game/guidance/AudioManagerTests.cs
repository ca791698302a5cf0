/*
 * Runs AudioManager against a headless engine and judges it by what the engine reports as audible
 * or played. The tests queue music, effects and delayed or looping samples, step the clock past or
 * into the middle of a fade or clip, then compare clip names. Step lengths only make sense beside
 * the set-up in Spawn: clips last half a second, a fade one second, and full music volume is 0.5.
 */
namespace Falvin.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before this manager is
    /// spawned.
    /// </summary>
    private readonly AudioManager audio = Spawn();

    private IEnumerable<string> Audible => engine.Sound.Audible.Select(voice => voice.Name);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void MusicCrossFadesSurvivesAnUnknownNameAndASecondManager()
    {
        audio.Music("day");
        engine.StepSeconds(1.1);
        audio.Music("night");
        engine.StepSeconds(0.5);
        // Half a second into the one-second fade both tracks stand at half of 0.5, which is 0.25.
        Assert.Equal(0.25f, audio.prevMusic.Volume, tolerance: 0.01);
        Assert.Equal(0.25f, audio.currentMusic.Volume, tolerance: 0.01);

        engine.StepSeconds(0.6);
        audio.Music("unknown");
        audio.FadeOutMusic();
        Assert.True(Spawn().IsDestroyed);
        // Three seconds would outlast any one-second fade, yet "night" must still sound after the
        // unknown name, the fade-out call and the second manager.
        engine.StepSeconds(3);
        Assert.Equal(["night"], Audible);
    }

    [Fact]
    public void FadedOutMusicCanBeFadedBackIn()
    {
        audio.Music("day");
        audio.FadeOutMusic();
        engine.StepSeconds(1.1);
        Assert.Empty(Audible);

        audio.FadeInMusic();
        engine.StepSeconds(0.1);
        Assert.Equal(["day"], Audible);
    }

    [Fact]
    public void NothingSoundsWhileItsSwitchIsOff()
    {
        audio.Music("day");
        audio.Music("night");
        // Due at 0.5 s, while the steps reach 0.6 s, so its moment passes with sounds switched
        // off.
        audio.PlayDelayed("tick", 0.5f);
        engine.StepSeconds(0.2);

        audio.EnableMusic(false);
        audio.EnableSounds(false);
        audio.FadeInMusic();
        audio.PlaySample("tick");
        engine.StepSeconds(0.4);
        Assert.Empty(Audible);

        // With game time frozen the music must still return, and only the later of the two
        // cross-fading tracks.
        Time.Scale = 0;
        audio.EnableMusic(true);
        engine.StepSeconds(0.1);
        Assert.Equal(["night"], Audible);
    }

    [Fact]
    public void AFullPoolDropsEffectsAndLoopsStayReservedUntilStoppedByName()
    {
        for (int i = 0; i < 12; i++)
            Assert.NotNull(audio.PlaySampleAndGetSource("hum", loop: true));
        // Switching sounds off and on must not free the twelve looping sources, or the next effect
        // would find room.
        audio.EnableSounds(false);
        audio.EnableSounds(true);

        audio.PlaySamples(null, "tick", 1);
        Assert.Null(audio.PlaySampleAndGetSource("tick"));

        audio.StopAudioSourceByClip("hum");
        Assert.NotNull(audio.PlaySampleAndGetSource("tick"));
    }

    [Fact]
    public void ASequencePlaysItsPairsInTurn()
    {
        audio.PlaySamples(null, "hum", 1, "tick");
        int frames = 0;
        // An unknown name and a count of 0 add nothing to the played list, and the odd-length call
        // above adds nothing either.
        audio.PlaySamples((ref SoundSource _) => ++frames < 3, "tick", 2, "unknown", 1, "tick", 0, "hum", -1, "tick", 1);
        engine.StepSeconds(0.9);
        Assert.Equal(["tick", "tick"], engine.Sound.Played);

        engine.StepSeconds(2);
        Assert.Equal(["tick", "tick", "hum", "tick"], engine.Sound.Played);
        Assert.Equal(["hum"], Audible);
    }

    [Fact]
    public void ATimedLoopFinishesItsPassAndAResetEndsWhatIsPending()
    {
        // The third half-second pass covers 1.2 s and would end at 1.5 s, so the checks fall at
        // 1.1 s and 1.6 s.
        audio.PlaySampleFor("hum", 1.2f);
        engine.StepSeconds(1.1);
        Assert.Equal(["hum"], Audible);
        engine.StepSeconds(0.5);
        Assert.Empty(Audible);

        audio.PlayDelayed("tick", 0.1f);
        audio.DisableFor(10);
        audio.PlaySample("tick");
        // Cancels the delayed tick and also lifts the ten-second block, which is why the following
        // hum is heard.
        audio.ResetSources();
        audio.PlaySample("hum");
        engine.StepSeconds(0.2);
        Assert.Equal(["hum", "hum"], engine.Sound.Played);
    }

    private static AudioManager Spawn() => new SceneObject().Spawn().Attach(new AudioManager
    {
        musics = [HalfSecond("day"), HalfSecond("night")],
        clips = [HalfSecond("tick"), HalfSecond("hum")],
        timerFade = 1,
        factorMusicVolume = 0.5f,
    });

    /// <summary>
    /// 50 samples at 100 per second last 0.5 s.
    /// </summary>
    private static SoundClip HalfSecond(string name) => new(name, new float[50], channels: 1, frequency: 100);
}
