namespace Falvin.Engine;

/// <summary>
/// Plays clips. It keeps its own time, in real time, so a clip ends when it should with or without a sound card.
/// Disabling it, or its object, silences it.
/// </summary>
public sealed partial class SoundSource : Component
{
    private ISoundVoice? voice;
    private SoundMix appliedMix;
    private double lastAdvance;
    private double position;

    /// <summary>Assigning another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The playback rate: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Cleared while playing, it lets the current pass finish.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether to play <see cref="Clip"/> each time this is enabled.</summary>
    public bool PlayOnWake { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning, or from an offset in seconds.</summary>
    public void Play(float offset = 0)
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        IsPlaying = true;
        position = offset;
        lastAdvance = Time.Clock.Now;
        StartVoice(offset);
    }

    public void Stop()
    {
        IsPlaying = false;
        ReleaseVoice();
    }

    protected override void OnEnable()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            Advance(Clip!.Length);
        if (voice is not null)
            UpdateVoice(voice);
    }

    private void Advance(float length)
    {
        double now = Time.Clock.Now;
        position += (now - lastAdvance) * Rate;
        lastAdvance = now;
        if (position < length)
            return;

        IsPlaying = Loop && length > 0;
        position = IsPlaying ? position % length : 0;
    }

    // The sound card runs a little behind the clock, so a voice outlives IsPlaying until its last samples are out.
    private void UpdateVoice(ISoundVoice current)
    {
        SoundMix mix = Mix(Loop && IsPlaying);
        if (!current.IsSounding)
        {
            ReleaseVoice();
            if (mix.Loop)
                StartVoice(0);
        }
        else if (mix != appliedMix)
        {
            current.Apply(appliedMix = mix);
        }
    }

    private void StartVoice(float offset) => voice = SoundOutput.Device?.Play(Clip!, offset, appliedMix = Mix(Loop));

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
    }
}
