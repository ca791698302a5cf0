namespace Falvin.Testing;

/// <summary>A sound device that makes no noise and remembers what it was asked to play.</summary>
public sealed class RecordingSoundDevice : ISoundDevice
{
    private readonly List<Voice> voices = [];

    /// <summary>The names of all clips started so far, in order.</summary>
    public IEnumerable<string> Played => voices.Select(voice => voice.Clip.Name);

    /// <summary>What could be heard right now.</summary>
    public IEnumerable<(string Name, SoundMix Mix)> Audible =>
        voices.Where(voice => voice.IsSounding && voice.Mix.Volume > 0).Select(voice => (voice.Clip.Name, voice.Mix));

    public ISoundVoice Play(SoundClip clip, float offset, SoundMix mix)
    {
        voices.Add(new Voice(clip, Time.Clock.Now + (clip.Length - offset) / mix.Pitch) { Mix = mix });
        return voices[^1];
    }

    public void Dispose() => voices.Clear();

    private sealed class Voice(SoundClip clip, double end) : ISoundVoice
    {
        private bool isStopped;

        public SoundClip Clip => clip;

        public SoundMix Mix { get; set; }

        public bool IsSounding => !isStopped && (Mix.Loop || Time.Clock.Now < end);

        public void Apply(SoundMix mix) => Mix = mix;

        public void Dispose() => isStopped = true;
    }
}
