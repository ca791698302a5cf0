namespace Falvin.Game;

/// <summary>
/// A piece that cannot be moved and only adds its shadow to the figure. It says so itself: it rocks a little when the wand comes over
/// it, and when the wand tries to take it, it rocks more, knocks softly twice and shows its lock for a moment.
/// </summary>
public sealed class StaticObject : InteractableObject
{
    private const string StaysSound = "sfx_piece_stays";
    private const float StaysVolume = 0.8f;
    private const float RockSeconds = 0.45f, RocksPerSecond = 6;
    private const float RefusingDegrees = 4, GreetingDegrees = 1.5f;
    private const float SignSeconds = 1.6f, SignPopSeconds = 0.15f;

    private Quaternion rest;
    private FrameTask? rocking, signing;

    /// <summary>The lock on its face, shown for a moment when the wand tries to take it.</summary>
    public SceneObject? sign { get; set; }

    /// <summary>Answers a grab that cannot be.</summary>
    public void Refuse()
    {
        Rock(RefusingDegrees);
        AudioManager.I?.PlaySample(StaysSound, volume: StaysVolume);
        if (sign is null)
            return;
        signing?.Stop();
        signing = StartTask(ShowSign(sign));
    }

    /// <summary>Answers the wand's coming over it.</summary>
    public void Greet() => Rock(GreetingDegrees);

    protected override void OnWake() => TakeOwnMaterial(Owner.GetAllInChildren<MeshRenderer>());

    protected override void OnUpdate() => UpdateAlpha(force_opaque: false);

    protected override void OnLateUpdate() => ResetAlpha();

    protected override void OnDisable()
    {
        StopRocking();
        if (sign is not null)
            sign.Active = false;
    }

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

    // It pops up, stays a moment and shrinks away.
    private static IEnumerator ShowSign(SceneObject lockSign)
    {
        lockSign.Active = true;
        for (float t = 0; t < SignSeconds; t += Time.Delta)
        {
            float grown = Maths.Clamp(MathF.Min(t, SignSeconds - t) / SignPopSeconds, 0, 1);
            lockSign.Transform.LocalScale = new Vector3(Maths.SmoothStep(0, 1, grown));
            yield return null;
        }

        lockSign.Active = false;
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
