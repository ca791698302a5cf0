namespace Falvin.Engine;

public sealed partial class SoundSource
{
    private const float SlowestRate = 0.01f;

    /// <summary>How much the object's place matters: at 0 not at all, at 1 the sound pans and fades with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>A placed sound is at full volume up to here, and fades linearly to silence at <see cref="MaxDistance"/>.</summary>
    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    /// <summary>Which sounds to keep when voices run out; lower is more important. The desktop never runs out.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>A wish that the desktop's sound card ignores: it has no reverberation.</summary>
    public float ReverbZoneMix { get; set; } = 1;

    /// <summary>A wish that the desktop's sound card ignores: movement does not change the pitch.</summary>
    public float DopplerLevel { get; set; } = 1;

    private float Rate => Math.Max(Pitch, SlowestRate);

    private SoundMix Mix(bool loop)
    {
        if (SpatialBlend <= 0 || SoundOutput.Listener?.Transform is not { } ears)
            return new SoundMix(Volume, Rate, 0, loop);

        Vector3 offset = Transform.Position - ears.Position;
        float nearness = 1 - Maths.InverseLerp(MinDistance, MaxDistance, offset.Length());
        float pan = Vector3.Dot(offset.Normalized(), ears.Right);
        return new SoundMix(Volume * Maths.Lerp(1, nearness, SpatialBlend), Rate, Maths.Lerp(0, pan, SpatialBlend), loop);
    }
}
