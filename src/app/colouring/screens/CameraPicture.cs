using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Shows a rig's view as large as fits a box, in the camera's own shape.</summary>
internal sealed class CameraPicture(Vector2 box) : Component
{
    public CaptureRig? Rig { get; set; }

    /// <summary>Whether a camera that faces the player is shown as a mirror, in which a page is easier to aim.</summary>
    public bool Mirrors { get; init; }

    public SceneObject Build() => Ui.Box("CameraPicture").With(new Image { Enabled = false }).With(this);

    protected override void OnLateUpdate()
    {
        Image image = Owner.Require<Image>();
        image.Enabled = Rig is { Feed.IsInitialised: true };
        if (Rig?.Feed.Frame is not { } frame)
            return;

        if (image.Sprite?.Texture != Rig.View)
            image.Sprite = new Sprite(Rig.View) { IsOpaque = true };
        var size = new Vector2(frame.Width, frame.Height);
        image.Rect.SizeDelta = size * MathF.Min(box.X / size.X, box.Y / size.Y);
        Owner.Scaled(new Vector3(Mirrors && Rig.Feed.FacesPlayer ? -1 : 1, 1, 1));
    }
}
