namespace Nuvik.Framework.Samples;

/// <summary>Tells from a position, given once a frame, whether something is being shaken.</summary>
public sealed class ObjectShakeInput
{
    /// <summary>A distance per call.</summary>
    private const float _thresholdSpeed = 1;

    private const float Smoothing = 0.02f;

    private Vector3 _previousPos;
    private float _meanSpeed;

    public bool IsShaking(Vector3 source)
    {
        _meanSpeed = Maths.Lerp(_meanSpeed, Vector3.Distance(source, _previousPos), Smoothing);
        _previousPos = source;
        return _meanSpeed > _thresholdSpeed;
    }

    /// <summary>From 0 at rest to 1 when it counts as shaking.</summary>
    public float GetShakeLevel() => Maths.Clamp01(_meanSpeed / _thresholdSpeed);
}
