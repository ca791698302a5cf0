using Falvin.Game;

namespace Falvin.App;

/// <summary>However the menus are reached, their own tune plays.</summary>
internal sealed class MenuMusic : Component
{
    private const string Tune = "Music_Menu";

    /// <summary>Starts the tune, unless it is playing already.</summary>
    public static void Play()
    {
        if (AudioManager.I is { currentMusic: not { IsPlaying: true, Clip.Name: Tune } } audio)
            audio.Music(Tune);
    }

    protected override void OnStart() => Play();
}
