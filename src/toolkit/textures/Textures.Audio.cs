using System.Diagnostics.CodeAnalysis;

namespace kel;

public static partial class Textures
{
    private const float QuietestDecibels = -120;
    private const int RowsPerBin = 2;

    /// <summary>Plots every value of the clip as one texel.</summary>
    public static bool AudioWave(Texture? t, SoundClip? clip, Color col)
    {
        if (!ClearedForClip(t, clip))
            return false;

        float[] values = clip.ReadSamples();
        for (int i = 0; i < values.Length; i++)
        {
            int row = Math.ClampIntIncl((int)((values[i] + 1) * (t.Height / 2)), 0, t.Height - 1);
            t.SetPixel((int)((long)i * t.Width / values.Length), row, col);
        }

        t.Apply();
        return true;
    }

    /// <summary>Draws a spectrum in each column, from 0 at the bottom to a quarter of the sampling rate at the top.</summary>
    /// <param name="t">Its height is best a power of two.</param>
    /// <param name="col">The colours from -120 dB to 0 dB.</param>
    /// <param name="level">Multiplies those colours.</param>
    /// <param name="step">Has no effect: the texture's width decides the step.</param>
    public static bool AudioSpectrogram(Texture? t, SoundClip? clip, Gradient col, float level = 1, int step = 0)
    {
        if (!ClearedForClip(t, clip))
            return false;

        Log.Info($"clip {clip.Name} samples: {clip.Frames} channels: {clip.Channels}");
        float[] values = clip.ReadSamples();
        if (values.Length == 0)
            return false;

        var spectrum = new Spectrum(values, 2 * t.Height);
        int hop = Math.Max(1, values.Length / t.Width);
        for (long position = 0; position < values.Length; position += hop)
        {
            spectrum.CenterOn(position);
            int column = (int)(position * t.Width / values.Length);
            for (int row = 0; row < t.Height; row++)
                t.SetPixel(column, row, col.Evaluate(spectrum.Loudness(row / RowsPerBin)) * level);
        }

        t.Apply();
        return true;
    }

    // Both pictures clear a plain flat texture to black first, and give false without one or without a clip.
    private static bool ClearedForClip([NotNullWhen(true)] Texture? t, [NotNullWhen(true)] SoundClip? clip)
    {
        if (!IsPlain2D(t))
            return false;

        Clear(t, Color.Black);
        return clip is not null;
    }

    /// <summary>The spectrum of a stretch of values under a Hann window, which is scaled so that a full sine reads about -6 dB.</summary>
    private sealed class Spectrum
    {
        private readonly FFT2 transform = new();
        private readonly float[] values;
        private readonly float[] window;
        private readonly double[] real;
        private readonly double[] imaginary;

        public Spectrum(float[] values, int size)
        {
            this.values = values;
            transform.init((uint)int.Log2(size));
            window = [.. Enumerable.Range(0, size).Select(i => 2f / size * (1 - MathF.Cos(MathF.Tau * i / size)))];
            real = new double[size];
            imaginary = new double[size];
        }

        public void CenterOn(long position)
        {
            for (int i = 0; i < window.Length; i++)
                real[i] = (values[long.Clamp(position - window.Length / 2 + i, 0, values.Length - 1)] + 1) / 2 * window[i];
            Array.Clear(imaginary);
            transform.run(real, imaginary);
        }

        /// <summary>From 0 for silence to 1.</summary>
        public float Loudness(int bin) =>
            EngineMaths.InverseLerp(QuietestDecibels, 0, 20 * (float)double.Log10(double.Hypot(real[bin], imaginary[bin]) + float.Epsilon));
    }
}
