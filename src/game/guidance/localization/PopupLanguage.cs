using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>A quick choice of language that grows out of a darkening screen. Its object must have been active once.</summary>
public sealed class PopupLanguage : Component
{
    private const float ShowSeconds = 0.15f;

    public Image black = null!;
    public SceneObject container = null!;

    private readonly OldTimer showTimer = new();
    private Color backdropColor;

    public static PopupLanguage? current { get => field.IfAlive(); private set; }

    public static void OpenPopup()
    {
        if (current is not { } popup)
            return;
        popup.showTimer.Start(ShowSeconds);
        popup.Pose(0);
        popup.Owner.Active = true;
        Localization.ShowDropdown();
    }

    public void ClosePopup() => Owner.Active = false;

    /// <summary>For a button to bind. The kit's buttons sound by themselves, so there is nothing to do.</summary>
    public void PlayClick() { }

    protected override void OnWake() => (current, backdropColor) = (this, black.Color);

    protected override void OnUpdate()
    {
        if (!showTimer.running)
            return;
        showTimer.Update(Time.RealDelta);
        Pose(showTimer.progress);
    }

    private void Pose(float progress)
    {
        container.Transform.LocalScale = new Vector3(progress);
        black.Color = backdropColor.WithAlpha(backdropColor.A * progress);
    }
}
