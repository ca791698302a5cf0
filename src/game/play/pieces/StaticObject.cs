namespace Falvin.Game;

/// <summary>
/// A piece that cannot be moved and only adds its shadow to the figure. It says so itself: it rocks a little when the wand comes over
/// it, and when the wand tries to take it, it rocks more and knocks softly twice.
/// </summary>
public sealed class StaticObject : InteractableObject
{
    private const string StaysSound = "sfx_piece_stays";
    private const float StaysVolume = 0.8f;
    private const float RockSeconds = 0.45f, RocksPerSecond = 6;
    private const float RefusingDegrees = 4, GreetingDegrees = 1.5f;

    private Quaternion rest;
    private FrameTask? rocking;

    /// <summary>Answers a grab that cannot be.</summary>
    public void Refuse()
    {
        Rock(RefusingDegrees);
        AudioManager.I?.PlaySample(StaysSound, volume: StaysVolume);
    }

    /// <summary>Answers the wand's coming over it.</summary>
    public void Greet() => Rock(GreetingDegrees);

    protected override void OnWake() => TakeOwnMaterial(Owner.GetAllInChildren<MeshRenderer>());

    protected override void OnUpdate() => UpdateAlpha(force_opaque: false);

    protected override void OnLateUpdate() => ResetAlpha();

    protected override void OnDisable() => StopRocking();

    private void Rock(float degrees)
    {
        StopRocking();
        rest = Transform.LocalRotation;
        rocking = StartTask(Rocking(degrees));
    }

    private void StopRocking()
    {
        if (rocking is not { IsDone: false })
            return;
        rocking.Stop();
        Transform.LocalRotation = rest;
    }

    // About its own forward axis, in a swing that dies away, and back to exactly where it was.
    private IEnumerator Rocking(float degrees)
    {
        for (float t = 0; t < RockSeconds; t += Time.Delta)
        {
            float swing = degrees * (1 - t / RockSeconds) * MathF.Sin(t * RocksPerSecond * MathF.Tau);
            Transform.LocalRotation = rest * Rotations.AngleAxis(swing, Vector3.UnitZ);
            yield return null;
        }

        Transform.LocalRotation = rest;
    }
}
