namespace Falvin.Shell;

/// <summary>Shown while boards are looked for.</summary>
public sealed class ScanPopup : BasePopup
{
    public SceneObject scanningIcon = null!;

    /// <summary>Degrees in a sixtieth of a second.</summary>
    public float iconRotationSpeed = 20;

    public bool scanning => IsRunning;

    protected override void OnUpdate() => PopupWidgets.TurnClockwise(scanningIcon, iconRotationSpeed);
}
