namespace Falvin.Engine.UI;

/// <summary>
/// How far a placement moves towards its aim in a frame: smoothly for a moment after the reason for the aim has changed, and
/// at once otherwise, so that a window that is resized or a language that is changed leaves nothing drifting behind.
/// </summary>
internal struct Glide
{
    private const float Stiffness = 14;

    private object? reason;
    private float secondsLeft;

    public float Step(object? why)
    {
        if (why != reason)
            (reason, secondsLeft) = (why, Theme.EaseInSeconds);
        secondsLeft -= Time.RealDelta;
        return secondsLeft > 0 ? Maths.Damping(Stiffness, Time.RealDelta) : 1;
    }
}
