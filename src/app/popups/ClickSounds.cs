using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>Gives every widget of the kit its sound, except those that bring their own.</summary>
internal sealed class ClickSounds : Component
{
    protected override void OnEnable() => Ui.Pressed += Play;

    protected override void OnDisable() => Ui.Pressed -= Play;

    private static void Play(Widget widget)
    {
        if (widget.Owner.Get<ButtonSFX>() is not null)
            return;
        Sprite? face = widget.Owner.GetInChildren<Image>()?.Sprite;
        AudioManager.I?.PlaySample(
            Tone.Green.Has(face) ? "sfx_gui_button_confirm"
            : Tone.Red.Has(face) || widget.Owner.Name == "back" ? "sfx_gui_button_back"
            : "sfx_gui_button_press");
    }
}
