namespace Falvin.Game;

/// <summary>The game's music and sound effects, asked for by clip name. A name that no clip has plays nothing.</summary>
public sealed partial class AudioManager : Component
{
    private const int EffectSourceCount = 12;

    private static AudioManager? instance;

    private readonly SoundSource[] sourcesClips = new SoundSource[EffectSourceCount];
    private readonly SoundSource[] sourcesMusics = new SoundSource[2];

    /// <summary>The single manager, or null in a scene that runs without one.</summary>
    public static AudioManager? I => instance.IfAlive();

    public SoundClip[] musics { get; set; } = [];

    /// <summary>The effects.</summary>
    public SoundClip[] clips { get; set; } = [];

    /// <summary>The first effect of a name, else the first music.</summary>
    public SoundClip? clip(string? name) => Find(clips, name) ?? Find(musics, name);

    protected override void OnWake()
    {
        if (I is not null)
        {
            Owner.DestroyNow();
            return;
        }

        instance = this;
        Owner.KeepAcrossLoads();
        AttachSources(sourcesClips);
        AttachSources(sourcesMusics);
        SoundOutput.Listener = Owner;
    }

    protected override void OnStart()
    {
        if (zel.Nuvik.instance is not { } backend)
            return;

        backend.on_music_enabled += () => EnableMusic(true);
        backend.on_music_disabled += () => EnableMusic(false);
        backend.on_sfx_enabled += () => EnableSounds(true);
        backend.on_sfx_disabled += () => EnableSounds(false);
    }

    private static SoundClip? Find(SoundClip[] library, string? name)
    {
        foreach (SoundClip candidate in library)
        {
            if (candidate.Name == name)
                return candidate;
        }

        return null;
    }

    private void AttachSources(SoundSource[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
            slots[i] = Owner.Attach<SoundSource>();
    }

    private void After(float seconds, Action action)
    {
        StartTask(Run());

        IEnumerator Run()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
