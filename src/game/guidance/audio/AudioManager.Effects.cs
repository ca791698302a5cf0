namespace Falvin.Game;

// Effects share a fixed pool of sources: a request that finds none idle is dropped.
public sealed partial class AudioManager
{
    public bool SOUNDS_ON { get; private set; } = true;

    /// <summary>While true, <see cref="PlaySample(string, bool, float)"/> prepares a source but does not start it.</summary>
    public bool disable { get; private set; }

    /// <summary>Plays an effect once, or looping until it is stopped by name.</summary>
    public void PlaySample(string? name, bool loop = false, float volume = 1) => PlayEffect(clip(name), loop, volume);

    /// <inheritdoc cref="PlaySample(string, bool, float)"/>
    public void PlaySample(SoundClip? clip, bool loop = false, float volume = 1) => PlayEffect(clip, loop, volume);

    /// <summary>Plays an effect and returns its source, or null when it was dropped.</summary>
    public SoundSource? PlaySampleAndGetSource(string? name, bool loop = false, float volume = 1) => PlayEffect(clip(name), loop, volume);

    /// <inheritdoc cref="PlaySampleFor(SoundClip, float, AudioCallback)"/>
    public void PlaySampleFor(string name, float timer, AudioCallback? audioCallback = null) =>
        PlaySampleFor(clip(name), timer, audioCallback);

    /// <summary>Loops an effect for some seconds, then for as long as the callback says so, and lets its last pass finish.</summary>
    public void PlaySampleFor(SoundClip? clip, float timer, AudioCallback? audioCallback = null)
    {
        if (Prepare(clip, loop: true) is { } source)
            StartTask(LoopFor(source, timer, audioCallback));
    }

    /// <inheritdoc cref="PlayDelayed(SoundClip, float, float)"/>
    public void PlayDelayed(string name, float delay, float volume = 1) => PlayDelayed(clip(name), delay, volume);

    /// <summary>Reserves a source now and plays an effect on it once, after some seconds.</summary>
    public void PlayDelayed(SoundClip? clip, float delay, float volume = 1)
    {
        if (Prepare(clip, loop: true, volume) is not { } source)
            return;

        After(delay, () =>
        {
            source.Loop = false;
            if (SOUNDS_ON)
                source.Play();
        });
    }

    /// <summary>
    /// Plays a sequence given as pairs of a clip name and a count. A positive count repeats the clip; a negative one leaves it
    /// looping, and moves on once the callback returns false.
    /// </summary>
    public void PlaySamples(AudioCallback? audioCallback, params object[] values)
    {
        if (SOUNDS_ON && values.Length % 2 == 0)
            StartTask(PlaySequence(audioCallback, values));
    }

    /// <summary>Stops and frees every source that holds the effect of a name.</summary>
    public void StopAudioSourceByClip(string name)
    {
        foreach (SoundSource source in sourcesClips)
        {
            if (source.Clip?.Name == name)
                ResetSource(source);
        }
    }

    /// <summary>The effects switch. Switching off stops all effects, but a looping one keeps its source until stopped by name.</summary>
    public void EnableSounds(bool enabled)
    {
        SOUNDS_ON = enabled;
        if (!enabled)
            Array.ForEach(sourcesClips, static source => source.Stop());
    }

    /// <summary>Sets <see cref="disable"/> for some seconds.</summary>
    public void DisableFor(float timer)
    {
        disable = true;
        After(timer, () => disable = false);
    }

    /// <summary>Ends everything that is timed, and stops and frees every effect source.</summary>
    public void ResetSources()
    {
        StopAllTasks();
        Array.ForEach(sourcesClips, ResetSource);
        disable = false;
    }

    public void ResetSource(SoundSource audioSource)
    {
        audioSource.Stop();
        audioSource.Loop = false;
    }

    private static IEnumerator LoopFor(SoundSource source, float seconds, AudioCallback? goOn)
    {
        source.Play();
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        while (goOn?.Invoke(ref source) == true)
            yield return Wait.EndOfFrame;
        source.Loop = false;
    }

    private IEnumerator PlaySequence(AudioCallback? goOn, object[] values)
    {
        foreach (object[] pair in values.Chunk(2))
        {
            if (pair is not [string name, int count] || clip(name) is not { } effect)
                continue;

            // A repetition that cannot sound still takes its time, so the rest of the sequence keeps its rhythm.
            for (int i = 0; i < count; i++)
            {
                Prepare(effect, loop: false)?.Play();
                yield return Wait.Seconds(effect.Length);
            }

            if (count < 0 && Prepare(effect, loop: true) is { } source)
            {
                source.Play();
                while (goOn?.Invoke(ref source) == true)
                    yield return Wait.EndOfFrame;
            }
        }
    }

    private SoundSource? PlayEffect(SoundClip? effect, bool loop, float volume)
    {
        SoundSource? source = Prepare(effect, loop, volume);
        if (!disable)
            source?.Play();
        return source;
    }

    private SoundSource? Prepare(SoundClip? effect, bool loop, float volume = 1)
    {
        // A source marked as looping is reserved, even while it is silent.
        if (effect is null || !SOUNDS_ON || Array.FindLast(sourcesClips, static slot => !slot.IsPlaying && !slot.Loop) is not { } source)
            return null;

        source.Clip = effect;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
