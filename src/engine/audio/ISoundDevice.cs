namespace Falvin.Engine;

/// <summary>Where sound goes. Sources keep their own time, so a device only has to make the noise.</summary>
public interface ISoundDevice : IDisposable
{
    /// <summary>Starts a clip at an offset in seconds. Returns null when it cannot be heard, as without a sound card.</summary>
    ISoundVoice? Play(SoundClip clip, float offset, SoundMix mix);
}

/// <summary>One clip sounding on a device. Disposing silences it.</summary>
public interface ISoundVoice : IDisposable
{
    /// <summary>False once the clip's last sample has gone out.</summary>
    bool IsSounding { get; }

    void Apply(SoundMix mix);
}

/// <summary>How a voice sounds. <paramref name="Pan"/> runs from -1 (left) to 1 (right).</summary>
public readonly record struct SoundMix(float Volume, float Pitch, float Pan, bool Loop);
