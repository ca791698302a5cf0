/*
 * Gives SpeakerDevice.Play its two ways to sound a clip. Short clips play through an alias of the
 * cached Sound, while looping, offset or long ones get a music stream of their own. The feeder
 * thread refills the listed streams under streamsLock, and the caller starts, adjusts and disposes
 * voices.
 */
using Raylib_cs;

namespace Falvin.Engine;

public sealed partial class SpeakerDevice
{
    /// <summary>Plays samples that are kept in memory and shared with the clip's other voices.</summary>
    private sealed class KeptVoice(Sound alias) : ISoundVoice
    {
        public bool IsSounding => Raylib.IsSoundPlaying(alias);

        public static KeptVoice? Start(Sound sound, SoundMix mix)
        {
            if (!Raylib.IsSoundValid(sound))
                return null;

            Sound alias = Raylib.LoadSoundAlias(sound);
            var voice = new KeptVoice(alias);
            voice.Apply(mix);
            Raylib.PlaySound(alias);
            return voice;
        }

        /// <summary>
        /// Leaves mix.Loop unused, since Play sends looping mixes to a stream when the clip has a
        /// file.
        /// </summary>
        public void Apply(SoundMix mix)
        {
            Raylib.SetSoundVolume(alias, mix.Volume);
            Raylib.SetSoundPitch(alias, mix.Pitch);
            Raylib.SetSoundPan(alias, ToRaylibPan(mix.Pan));
        }

        /// <summary>
        /// Frees only the alias; the samples stay cached in the device's decoded sounds.
        /// </summary>
        public void Dispose() => Raylib.UnloadSoundAlias(alias);
    }

    /// <summary>Decodes a file a little ahead of what is heard.</summary>
    private sealed class StreamedVoice(SpeakerDevice device, Music music) : ISoundVoice
    {
        /// <summary>
        /// Volatile because Apply writes it on the caller's thread and Feed reads it on the
        /// feeder's.
        /// </summary>
        private volatile bool loop;

        public bool IsSounding => Raylib.IsMusicStreamPlaying(music);

        public static StreamedVoice? Start(SpeakerDevice device, string path, float offset, SoundMix mix)
        {
            Music music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music))
                return null;

            var voice = new StreamedVoice(device, music);
            voice.Apply(mix);
            if (offset > 0)
                Raylib.SeekMusicStream(music, offset);
            Raylib.PlayMusicStream(music);
            // Fills the buffers from the offset before the feeder can see the voice, so this call
            // needs no lock.
            voice.Feed();
            lock (device.streamsLock)
                device.streams.Add(voice);
            return voice;
        }

        public void Apply(SoundMix mix)
        {
            loop = mix.Loop;
            Raylib.SetMusicVolume(music, mix.Volume);
            Raylib.SetMusicPitch(music, mix.Pitch);
            Raylib.SetMusicPan(music, ToRaylibPan(mix.Pan));
        }

        public void Feed()
        {
            if (IsSounding)
                Raylib.UpdateMusicStream(music with { Looping = loop });
        }

        public void Dispose()
        {
            // Leaving the list under the lock waits out a running Feed, so the feeder cannot touch
            // the stream once it is unloaded.
            lock (device.streamsLock)
                device.streams.Remove(this);
            Raylib.UnloadMusicStream(music);
        }
    }
}
