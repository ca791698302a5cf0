/*
 * Listens to the kit-wide press event while enabled and picks one of three sounds from the pressed
 * widget's first image, or from the object name "back".
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>Gives every widget of the kit its sound, except those that bring their own.</summary>
internal sealed class ClickSounds : Component
{
    private AudioHelper sounds = null!;

    protected override void OnWake() => sounds = Owner.GetOrAttach<AudioHelper>();

    /// <summary>
    /// The event is static, so the handler must come off again in OnDisable.
    /// </summary>
    protected override void OnEnable() => Ui.Pressed += Play;

    protected override void OnDisable() => Ui.Pressed -= Play;

    private void Play(Widget widget)
    {
        if (widget.Owner.Get<ButtonSFX>() is not null)
            return;
        Sprite? face = widget.Owner.GetInChildren<Image>()?.Sprite;
        if (Tone.Green.Has(face))
            sounds.SFX_Confirm();
        else if (Tone.Red.Has(face) || widget.Owner.Name == "back")
            sounds.SFX_Back();
        else
            sounds.SFX_Default();
    }
}
