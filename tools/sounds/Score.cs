namespace Falvin.Tools.Sounds;

/// <summary>One sound or piece of music. Times are in beats, pitches are MIDI keys.</summary>
internal sealed class Score(string name, IReadOnlyDictionary<string, double> settings)
{
    /// <summary>The file's path under content/, without its extension.</summary>
    public string Name { get; } = name;

    public double Tempo { get; } = settings.GetValueOrDefault("tempo", 60);

    public double BeatsPerBar { get; } = settings.GetValueOrDefault("beats", 4);

    /// <summary>In LUFS: the average for music, the loudest moment for an effect.</summary>
    public double Level { get; } = settings.GetValueOrDefault("level", -20);

    /// <summary>How late the off-beat quavers come, as a share of a beat.</summary>
    public double Swing { get; } = settings.GetValueOrDefault("swing");

    /// <summary>The seconds of silence before the first beat.</summary>
    public double LeadIn { get; } = settings.GetValueOrDefault("lead");

    public bool Loops { get; } = settings.ContainsKey("loop");

    /// <summary>The length of an effect or a film's music, which fades out towards it. A loop lasts as long as its chords.</summary>
    public double Seconds => Loops ? Chords[^1].End * 60 / Tempo : LeadIn + settings["seconds"];

    public bool IsMusic => Seconds > 10;

    public List<(double End, Chord Chord)> Chords { get; } = [];

    public List<Part> Parts { get; } = [];

    public Chord ChordAt(double beat) => Chords.First(entry => beat < entry.End - 1e-6).Chord;
}

/// <summary>What one instrument plays.</summary>
internal sealed class Part(Instrument instrument, IReadOnlyDictionary<string, double> settings)
{
    public Instrument Instrument { get; } = instrument;

    /// <summary>Loudness in decibels, against the other parts.</summary>
    public double Level { get; } = settings.GetValueOrDefault("level");

    /// <summary>From -1 (left) to 1 (right).</summary>
    public double Pan { get; } = settings.GetValueOrDefault("pan");

    public int Velocity { get; } = (int)settings.GetValueOrDefault("velocity", 72);

    public int Transpose { get; } = 12 * (int)settings.GetValueOrDefault("octave");

    /// <summary>How long a note is held, as a multiple of its written length.</summary>
    public double Hold { get; } = settings.GetValueOrDefault("hold", 0.95);

    /// <summary>From 0 (dry) to 1.</summary>
    public double Reverb { get; } = settings.GetValueOrDefault("reverb", 0.4);

    public List<Note> Notes { get; } = [];
}

internal readonly record struct Note(double Start, double Length, int Key);
