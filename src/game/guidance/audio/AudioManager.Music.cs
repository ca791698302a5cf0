namespace Falvin.Game;

public sealed partial class AudioManager
{
    private int idMusicSource;

    // The seconds left of the running cross-fade.
    private float fadeTimer;

    /// <summary>The volume of the music when no fade runs.</summary>
    public float factorMusicVolume { get; set; } = 0.6f;

    /// <summary>The seconds that a cross-fade lasts. Must be above 0.</summary>
    public float timerFade { get; set; } = 1.5f;

    public bool MUSIC_ON { get; private set; } = true;

    /// <summary>The source of the track that is playing or fading in.</summary>
    public SoundSource currentMusic => sourcesMusics[idMusicSource];

    /// <summary>The source of the track that is fading out.</summary>
    public SoundSource prevMusic => sourcesMusics[1 - idMusicSource];

    /// <inheritdoc cref="Music(SoundClip)"/>
    public void Music(string name) => Music(clip(name));

    /// <summary>Cross-fades to a track, from its beginning. With no clip, the previous track plays on.</summary>
    public void Music(SoundClip? clip)
    {
        idMusicSource = 1 - idMusicSource;
        currentMusic.Clip = clip;
        if (clip is null)
            return;

        currentMusic.Loop = true;
        FadeInMusic();
        if (!MUSIC_ON)
            prevMusic.Stop();
    }

    /// <summary>Fades to silence, and remembers the track for <see cref="FadeInMusic"/>.</summary>
    public void FadeOutMusic()
    {
        if (currentMusic.Clip is not { } track)
            return;

        Music(track);
        currentMusic.Stop();
    }

    /// <summary>Starts the current track over and fades it in. It stays silent while music is switched off.</summary>
    public void FadeInMusic()
    {
        currentMusic.Volume = 0;
        currentMusic.Play();
        if (MUSIC_ON)
            fadeTimer = timerFade;
    }

    /// <summary>The music switch. The current track goes on silently while it is off.</summary>
    public void EnableMusic(bool enabled)
    {
        if (MUSIC_ON == enabled)
            return;

        MUSIC_ON = enabled;
        fadeTimer = enabled ? timerFade : 0;
        if (enabled)
            return;

        currentMusic.Volume = 0;
        prevMusic.Stop();
    }

    public void StopMusicDelayed(float delay) => After(delay, () => EnableMusic(false));

    protected override void OnUpdate()
    {
        if (fadeTimer <= 0)
            return;

        // In real time: music switched on in a paused game's settings must be heard at once.
        fadeTimer = Math.Max(0, fadeTimer - Time.RealDelta);
        if (fadeTimer == 0)
            prevMusic.Stop();

        float remaining = fadeTimer / timerFade;
        prevMusic.Volume = remaining * factorMusicVolume;
        currentMusic.Volume = (1 - remaining) * factorMusicVolume;
    }
}
