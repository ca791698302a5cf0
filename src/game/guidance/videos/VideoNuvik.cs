namespace Falvin.Game;

/// <summary>The brand video at the application's start, which hands over to the menu's music.</summary>
public sealed class VideoNuvik : FullScreenVideo
{
    protected override void OnFadedOut() => AudioManager.I?.Music("Music_Menu");
}
