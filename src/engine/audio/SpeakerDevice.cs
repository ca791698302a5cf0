using System.Threading;
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>The sound card, opened when the first clip plays. Without one, everything is silent.</summary>
public sealed partial class SpeakerDevice : ISoundDevice
{
    /// <summary>Longer clips are decoded as they play instead of being kept in memory.</summary>
    private const float LongestKeptSeconds = 2;
    private const int FeedIntervalMilliseconds = 10;
    private const int StreamBufferFrames = 4096;

    private readonly Dictionary<SoundClip, Sound> decoded = [];
    private readonly List<StreamedVoice> streams = [];
    private readonly Lock streamsLock = new();
    private Thread? feeder;
    private bool triedToOpen;
    private volatile bool isOpen;

    public ISoundVoice? Play(SoundClip clip, float offset, SoundMix mix)
    {
        if (!Open())
            return null;

        // Only a stream can loop without a gap or start in the middle.
        bool streamed = clip.FilePath != null && (mix.Loop || offset > 0 || clip.Length > LongestKeptSeconds);
        return streamed ? StreamedVoice.Start(this, clip.FilePath!, offset, mix) : KeptVoice.Start(Decode(clip), mix);
    }

    public void Dispose()
    {
        if (!isOpen)
            return;

        isOpen = false;
        feeder?.Join();
        foreach (Sound sound in decoded.Values)
            Raylib.UnloadSound(sound);
        decoded.Clear();
        Raylib.CloseAudioDevice();
    }

    // Raylib pans from 1 (left) to 0 (right).
    private static float ToRaylibPan(float pan) => (1 - pan) / 2;

    private bool Open()
    {
        if (triedToOpen)
            return isOpen;

        triedToOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        isOpen = Raylib.IsAudioDeviceReady();
        if (!isOpen)
        {
            EngineLog.Info("No sound card was found: playing silently.");
            return false;
        }

        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        feeder = new Thread(FeedStreams) { Name = "Sound streams", IsBackground = true };
        feeder.Start();
        return true;
    }

    // On a thread of its own, so that the music does not stutter while a scene loads.
    private void FeedStreams()
    {
        while (isOpen)
        {
            lock (streamsLock)
            {
                foreach (StreamedVoice stream in streams)
                    stream.Feed();
            }

            Thread.Sleep(FeedIntervalMilliseconds);
        }
    }

    private unsafe Sound Decode(SoundClip clip)
    {
        if (decoded.TryGetValue(clip, out Sound sound))
            return sound;

        fixed (float* samples = clip.ReadSamples())
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return decoded[clip] = Raylib.LoadSoundFromWave(wave);
        }
    }
}
