namespace kel;

/// <summary>A named sound: one or more clips, played at a random pitch and volume.</summary>
public struct Sound
{
    /// <summary>Clip numbers with a special meaning.</summary>
    public static class Mode
    {
        public const int RANDOM = -1000;
        public const int NEXT = -100;
        public const int PREV = -200;
    }

    public string Name = "";
    public SoundClip[]? clips;

    /// <summary>The lowest and highest offset from a pitch of 1.</summary>
    public Vector2 pitch;

    /// <summary>The lowest and highest volume.</summary>
    public Vector2 volume = Vector2.One;

    /// <summary>Anything but 0 makes the sound loop.</summary>
    public int loops;

    public float volumeScale = 1;

    /// <summary>The clip that <see cref="Mode.NEXT"/> or <see cref="Mode.PREV"/> plays.</summary>
    public int index;

    public Sound()
    {
    }

    public void Reset() => this = new Sound();

    /// <summary>Sets the first clip, replacing what was there.</summary>
    public void AddClip(SoundClip clip) => clips = [clip, .. clips?.Skip(1) ?? []];

    /// <summary>Plays the clip of a number, or of a <see cref="Mode"/>; false when there are no clips.</summary>
    public bool Play(SoundSource source, int inx = Mode.RANDOM, bool loops = false)
    {
        if (clips is null or [])
            return false;

        Randoms random = Sounds.instance.rnd;
        SoundClip clip = clips[Choose(inx, clips.Length, random)];
        source.Loop = loops;
        source.Pitch = 1 + random.Next(pitch.X, pitch.Y);
        source.Volume = volumeScale * random.Next(volume.X, volume.Y);
        source.Clip = clip;
        source.Play();
        return true;
    }

    private int Choose(int wish, int count, Randoms random) => wish switch
    {
        _ when count < 2 || wish >= count => 0,
        Mode.NEXT => Step(1, count),
        Mode.PREV => Step(count - 1, count),
        Mode.RANDOM => random.Next(0, count - 1),
        _ => Math.Max(wish, 0),
    };

    private int Step(int by, int count)
    {
        int current = index;
        index = (index + by) % count;
        return current;
    }
}
