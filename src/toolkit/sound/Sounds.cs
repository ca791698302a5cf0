using Falvin.Toolkit;

namespace kel;

/// <summary>
/// Plays named sounds and clips from small pools of sources. Each play returns its source, or null when there is nothing to play.
/// </summary>
public sealed partial class Sounds : Singleton<Sounds>
{
    private const int RandomSeed = 276534;

    public readonly Randoms rnd = new(RandomSeed);
    public readonly SoundSource?[] tracks = new SoundSource[2];

    public ClipsDictionary? clips = [];
    public SoundsDictionary? sounds = [];

    public int Priority = 128;
    public float ReverbZoneMix = 1;
    public float SpatialBlend3D = 1;
    public float DopplerLevel = 1;
    public float minDistance3D = 1;
    public float maxDistance3D = 500;

    /// <summary>The instance with its pools built, even when it has not started yet.</summary>
    private static Sounds Player => instance.Prepared();

    /// <summary>Plays a named sound: from the place of a target when one is given.</summary>
    public static SoundSource? Play(string? name, Transform? attachto = null)
    {
        if (name is null || instance.sounds is not { } table || !table.TryGetValue(name, out Sound sound))
            return null;
        return attachto is null ? Play(sound) : Play3D(sound, attachto);
    }

    /// <summary>Plays the sound at a position of the table, as of the last <see cref="RefreshClipsIndices"/>.</summary>
    public static SoundSource? Play(int n) => SoundAt(n) is { } sound ? Play(sound) : null;

    public static SoundSource Play(Sound S) => PlayOn(Player.pool2D.Take(), S, Player.pool2D);

    /// <inheritdoc cref="Play(int)"/>
    public static SoundSource? Play3D(int n, Transform? attachto) => SoundAt(n) is { } sound ? Play3D(sound, attachto) : null;

    /// <summary>Plays on the target's own source if it has one, and otherwise on a pooled one that becomes its child.</summary>
    public static SoundSource Play3D(Sound S, Transform? attachto)
    {
        Sounds player = Player;
        SoundSource? source = attachto is null ? null : SourceOf(attachto.Owner);
        if (source is null)
        {
            source = player.pool3D.Take();
            source.Owner.SetParent(attachto?.Owner ?? source.Owner.Require<Sound3D>().Home);
            source.Transform.Identity();

            // A source does not stay with an inactive target, but still sounds from its place.
            if (attachto is not null)
                source.Transform.Position = attachto.Position;
        }

        // The target's source may be a pooled one that has finished and was put back.
        player.pool3D.Claim(source);
        player.SetParams3dAudio(source);
        return PlayOn(source, S, player.pool3D);
    }

    /// <summary>Stops what plays for a target; false when it has no source.</summary>
    public static bool Stop3D(Transform attachto)
    {
        Sound3D? marker = attachto.Owner.GetInChildren<Sound3D>();
        marker?.Owner.Get<SoundSource>()?.Stop();
        marker?.GoHome();
        return marker is not null;
    }

    /// <summary>Plays a clip at whatever pitch and volume its source last had.</summary>
    public static SoundSource? PlayClip(SoundClip? clip, bool loop = false)
    {
        if (clip is null)
            return null;

        SoundSource source = Player.pool2D.Take();
        (source.Loop, source.Clip) = (loop, clip);
        source.Play();
        return source;
    }

    public static SoundSource? PlayClip(string name, bool loop = false) => PlayClip(instance.clips?.GetValueOrDefault(name), loop);

    /// <summary>Plays the clip at a position of the table, as of the last <see cref="RefreshClipsIndices"/>.</summary>
    public static SoundSource? PlayClip(int n, bool loop = false) => PlayClip(Player.clips?.m_values?.ElementAtOrDefault(n), loop);

    /// <inheritdoc cref="_PlayMusic"/>
    public static SoundSource? PlayMusic(SoundClip? clip, bool loop = true) => instance._PlayMusic(clip, loop);

    /// <summary>Reserves the two music tracks and returns the first, for the caller to start; null when no source is free.</summary>
    public SoundSource? _PlayMusic(SoundClip? clip, bool loop)
    {
        for (int i = 0; i < tracks.Length; i++)
            tracks[i] ??= Prepared().pool2D.TakeIfFree();
        return tracks[0];
    }

    public bool ContainsSound(string name) => sounds?.ContainsKey(name) ?? false;

    /// <exception cref="ArgumentException">The name is taken.</exception>
    public void AddSound(string name, SoundClip clip) => (sounds ??= []).Add(name, new Sound { Name = name, clips = [clip] });

    /// <summary>Numbers the entries of both tables as they are now.</summary>
    public void RefreshClipsIndices()
    {
        clips?.FillArrays();
        sounds?.FillArrays();
    }

    private static Sound? SoundAt(int n) => Player.sounds?.m_values is { } table && (uint)n < table.Length ? table[n] : null;

    private static SoundSource? SourceOf(SceneObject target)
    {
        SoundSource? source = target.GetInChildren<Sound3D>()?.Owner.Get<SoundSource>() ?? target.GetInChildren<SoundSource>();
        source?.Owner.GetOrAttach<Sound3D>();
        return source;
    }

    private static SoundSource PlayOn(SoundSource source, Sound sound, SourcePool pool)
    {
        if (!sound.Play(source, Sound.Mode.RANDOM, sound.loops != 0) && source.Clip is null)
            pool.PutBack(source);
        return source;
    }

    public sealed class SoundsDictionary : SerializableDictionary<string, Sound>;

    public sealed class ClipsDictionary : SerializableDictionary<string, SoundClip?>;
}
