namespace Falvin.Game;

/// <summary>The brand video at the application's start, which hands over to the menu's music.</summary>
public sealed class VideoNuvik : FullScreenVideo
{
    protected override float Blend(float t) => Maths.SmoothStep(0, 1, t);

    // The window's first frames are already in the film's own dark, and a white opening would flash between them.
    protected override Color Opening(Color background) => background;

    protected override void OnFadedOut() => AudioManager.I?.Music("Music_Menu");
}
