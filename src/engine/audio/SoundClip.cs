using Raylib_cs;

namespace Falvin.Engine;

/// <summary>A recording. One from an OGG file knows its length at once, and is decoded only when it is played or read.</summary>
public sealed class SoundClip
{
    private const string Folder = "sounds";

    private static readonly Dictionary<string, SoundClip> Shipped = [];

    private readonly float[]? samples;

    /// <summary>Makes a clip of values from -1 to 1, interleaved by channel.</summary>
    public SoundClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        (Name, Channels, Frequency, Frames) = (name, channels, frequency, samples.Length / channels);
        this.samples = samples;
    }

    private SoundClip(string name, string path, OggHeader header)
    {
        (Name, FilePath) = (name, path);
        (Channels, Frequency, Frames) = header;
    }

    public string Name { get; set; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    /// <summary>The number of values in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Frequency;

    /// <summary>The file to stream from, unless the samples are in memory.</summary>
    internal string? FilePath { get; }

    /// <summary>The shipped sound of a name, such as "sfx_gui_button_press".</summary>
    /// <exception cref="ContentException">It is missing or broken.</exception>
    public static SoundClip Load(string name)
    {
        if (Shipped.TryGetValue(name, out SoundClip? known))
            return known;

        string path = $"{Folder}/{name}.ogg";
        return Shipped[name] = FromFile(Content.PathOf(path)) ?? throw new ContentException($"The sound \"{path}\" is broken.");
    }

    /// <summary>Every shipped sound.</summary>
    public static List<SoundClip> LoadAll() =>
        Content.List(Folder, "*.ogg").ConvertAll(path => Load(Path.GetFileNameWithoutExtension(path)));

    /// <summary>Reads an OGG, WAV or MP3 file into a clip named after it. Returns null when it is missing or holds no sound.</summary>
    public static SoundClip? FromFile(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return OggHeader.Read(path) is { } header ? new SoundClip(name, path, header) : Decode(name, path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    /// <summary>A copy of all values, interleaved by channel: <see cref="Frames"/> times <see cref="Channels"/> of them.</summary>
    public float[] ReadSamples()
    {
        float[] source = samples ?? Decode(Name, FilePath!)?.samples ?? [];
        float[] values = new float[Frames * Channels];
        Array.Copy(source, values, Math.Min(source.Length, values.Length));
        return values;
    }

    private static unsafe SoundClip? Decode(string name, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Wave wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
            return null;

        // Raylib's SampleCount counts frames.
        float* decoded = Raylib.LoadWaveSamples(wave);
        float[] values = new ReadOnlySpan<float>(decoded, checked((int)(wave.SampleCount * wave.Channels))).ToArray();
        Raylib.UnloadWaveSamples(decoded);
        Raylib.UnloadWave(wave);
        return new SoundClip(name, values, (int)wave.Channels, (int)wave.SampleRate);
    }
}
