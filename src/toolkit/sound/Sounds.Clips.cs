using System.Runtime.InteropServices;
using System.Text;

namespace kel;

public sealed partial class Sounds
{
    public const int HEADER_SIZE = 44;

    private const string WaveExtension = ".wav";
    private const int RiffPrefixSize = 8;
    private const int FormatChunkSize = 16;
    private const short PcmFormat = 1;

    /// <summary>The clip in a sound file, named after it; null when it holds none.</summary>
    public static SoundClip? LoadClip(string path)
    {
        SoundClip? clip = SoundClip.FromFile(path);
        clip?.Name = Path.GetFileName(path);
        return clip;
    }

    /// <summary>Writes a WAV file of 16-bit samples, adding the extension and the folder if they are missing.</summary>
    public static bool SaveClip(string filename, SoundClip clip)
    {
        if (!filename.EndsWith(WaveExtension, StringComparison.OrdinalIgnoreCase))
            filename += WaveExtension;

        float[] values = clip.ReadSamples();
        AtomicFile.Write(filename, file =>
        {
            using var writer = new BinaryWriter(file, Encoding.ASCII, leaveOpen: true);
            WriteHeader(writer, clip, values.Length * sizeof(short));
            foreach (float value in values)
                writer.Write((short)(Math.Clamp(value, -1, 1) * short.MaxValue));
        });
        return true;
    }

    /// <summary>A copy without the silence at either end; null when all of it is silent.</summary>
    public static SoundClip? TrimSilence(SoundClip clip, float min) =>
        TrimSilence([.. clip.ReadSamples()], min, clip.Channels, clip.Frequency);

    /// <summary>Removes, from the list too, the frames at either end in which no value is louder than <paramref name="min"/>.</summary>
    /// <remarks>Any clip can be placed, and one made of samples is never streamed: the last two arguments change nothing.</remarks>
    public static SoundClip? TrimSilence(List<float> samples, float min, int channels, int hz, bool _3D = false, bool stream = false)
    {
        int first = samples.FindIndex(IsAudible);
        if (first < 0)
        {
            samples.Clear();
            return null;
        }

        CollectionsMarshal.SetCount(samples, Math.Min(samples.Count, (samples.FindLastIndex(IsAudible) / channels + 1) * channels));
        samples.RemoveRange(0, first / channels * channels);
        return new SoundClip("TempClip", [.. samples], channels, hz);

        bool IsAudible(float value) => MathF.Abs(value) > min;
    }

    private static void WriteHeader(BinaryWriter writer, SoundClip clip, int dataBytes)
    {
        int frameBytes = clip.Channels * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(HEADER_SIZE - RiffPrefixSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.Frequency);
        writer.Write(clip.Frequency * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
    }
}
