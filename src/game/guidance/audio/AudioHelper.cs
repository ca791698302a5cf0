/*
 * Gives buttons parameterless methods that each play one fixed click once; without an audio
 * manager they do nothing.
 */
namespace Falvin.Game;

/// <summary>The click sounds, for binding to buttons.</summary>
public sealed class AudioHelper : Component
{
    private const float Volume = 0.8f;

    public void SFX_Confirm() => Play("sfx_gui_button_confirm");

    public void SFX_Back() => Play("sfx_gui_button_back");

    public void SFX_Default() => Play("sfx_gui_button_press");

    private static void Play(string name) => AudioManager.I?.PlaySample(name, loop: false, Volume);
}
