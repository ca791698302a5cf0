namespace Falvin.Game;

/// <summary>Colours the particles that stand for the board's LEDs on screen.</summary>
public sealed class LedVFXColor : Component
{
    private const float PulseGain = 1.2f;

    /// <summary>The colour being changed to.</summary>
    public Color color;

    public ParticleEmitter[] leds = [];
    public float duration = 1;
    public float pulseTime = 10;

    private FrameTask? pulse;

    /// <summary>Moves every LED's colour a share of the way to another.</summary>
    public void SetLedsColor(Color target, float t)
    {
        foreach (ParticleEmitter led in leds)
            led.Colors[0] = Color.Lerp(led.Colors[0], target, t);
    }

    /// <param name="customDuration">Seconds; <see cref="duration"/> unless positive.</param>
    public void ChangeColor(Color target, float customDuration = 0)
    {
        color = target;
        StartTask(Change(customDuration > 0 ? customDuration : duration));
    }

    public void Pulse(bool enable)
    {
        pulse?.Stop();
        pulse = enable ? StartTask(PulseForever()) : null;
    }

    private IEnumerator Change(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            SetLedsColor(color, elapsed / seconds);
            yield return null;
        }
    }

    private IEnumerator PulseForever()
    {
        for (float elapsed = 0; ; elapsed += Time.Delta)
        {
            float alpha = Maths.Clamp01(PulseGain * MathF.Sin(elapsed * MathF.PI / pulseTime));
            foreach (ParticleEmitter led in leds)
                led.Colors[0] = led.Colors[0].WithAlpha(alpha);
            yield return null;
        }
    }
}
