namespace Falvin.Shell;

/// <summary>Keeps the screen in landscape, and can stop it from turning over.</summary>
public sealed class RotationSetter : Component
{
    public static RotationSetter? I { get => field.IfAlive(); private set; }

    public void LockRotation() =>
        ScreenRotation.Allowed = ScreenRotation.Current == Orientations.LandscapeRight
            ? Orientations.LandscapeRight
            : Orientations.LandscapeLeft;

    public void UnlockRotation() => ScreenRotation.Allowed = Orientations.LandscapeLeft | Orientations.LandscapeRight;

    protected override void OnWake() => I = this;

    protected override void OnStart() => UnlockRotation();
}
