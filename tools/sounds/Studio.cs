using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Falvin.Tools.Sounds;

/// <summary>Loudness in LUFS, and the true peak in decibels below full scale.</summary>
internal readonly record struct Levels(double Average, double Loudest, double Peak);

/// <summary>Records each part of a score alone, balances them by measured loudness, and masters the mix.</summary>
internal sealed partial class Studio : IDisposable
{
    private const string SoundFont = "/usr/share/sounds/sf3/MuseScore_General_Lite.sf3";
    private const int Frequency = 44100;
    private const int Channels = 2;
    private const double RingOutSeconds = 6;
    private const double HighestPeak = -3;
    private const double LongestFadeSeconds = 0.8;

    // Parts are brought to this loudness before mixing, which keeps the mix well within what the meter reads.
    private const double PartLevel = -24;

    private static readonly string[] RawFormat = ["-f", "f32le", "-ar", $"{Frequency}", "-ac", $"{Channels}"];
    private static readonly string[] OggFormat = ["-c:a", "libvorbis", "-q:a", "3", "-bitexact"];

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("falvin-sounds-");

    private string RawPath => Path.Combine(scratch.FullName, "sound.raw");

    /// <summary>Writes the OGG file and returns its levels as measured after encoding.</summary>
    public Levels Record(Score score, string path)
    {
        float[] mix = new float[SampleCount(score.Seconds)];
        foreach (Part part in score.Parts)
        {
            float[] take = Perform(score, part);
            float gain = Gain(PartLevel + part.Level - Loudness(score, Measure(take)));
            // What rings on past the end of a loop is heard over its beginning, which hides the seam.
            for (int i = 0; i < (score.Loops ? take.Length : mix.Length); i++)
                mix[i % mix.Length] += take[i] * gain;
        }

        if (!score.Loops)
            FadeOut(mix, SampleCount(Math.Min(score.Seconds / 2, LongestFadeSeconds)));

        Levels levels = Measure(mix);
        double decibels = Math.Min(score.Level - Loudness(score, levels), HighestPeak - levels.Peak);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Command.Run("ffmpeg", ["-y", .. RawInput(mix), "-af", $"volume={decibels:F2}dB", .. OggFormat, path]);
        return Measure(["-i", path]);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static double Loudness(Score score, Levels levels) => score.IsMusic ? levels.Average : levels.Loudest;

    private static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    private static int SampleCount(double seconds) => (int)Math.Round(seconds * Frequency) * Channels;

    private static void FadeOut(float[] samples, int count)
    {
        for (int i = 1; i <= count; i++)
            samples[^i] *= (1 - MathF.Cos(MathF.PI * i / count)) / 2;
    }

    private static Levels Measure(string[] input)
    {
        // The meter's window is 0.4 s long: the padding lets it pass over the shortest click.
        string report = Command.Run("ffmpeg", ["-nostats", .. input, "-af", "apad=pad_dur=0.5,ebur128=peak=true", "-f", "null", "-"]);
        ILookup<string, double> readings = Reading().Matches(report)
            .ToLookup(match => match.Groups[1].Value, match => double.Parse(match.Groups[2].Value));
        return new Levels(readings["I"].Last(), readings["M"].Max(), readings["Peak"].Last());
    }

    [GeneratedRegex(@" (I|M|Peak): *(-?\d+\.\d)")]
    private static partial Regex Reading();

    private Levels Measure(float[] samples) => Measure(RawInput(samples));

    private string[] RawInput(float[] samples)
    {
        File.WriteAllBytes(RawPath, MemoryMarshal.AsBytes(samples.AsSpan()));
        return [.. RawFormat, "-i", RawPath];
    }

    private float[] Perform(Score score, Part part)
    {
        string midi = Path.Combine(scratch.FullName, "part.mid");
        MidiFile.Write(midi, score, part, score.Seconds + RingOutSeconds);
        Command.Run(
            "fluidsynth", "-niq", "-g", "1", "-r", $"{Frequency}", "-C", "0", "-T", "raw", "-O", "float", "-F", RawPath,
            "-o", "synth.dynamic-sample-loading=1", "-o", "synth.reverb.room-size=0.65", "-o", "synth.reverb.damp=0.4",
            "-o", "synth.reverb.width=0.9", "-o", "synth.reverb.level=0.7", SoundFont, midi);
        return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(RawPath)).ToArray();
    }
}
