/*
 * Ties a panel of controls to one LEDMatrixSample, beside a model that asks the bench for the
 * colour of its LEDs. The sample is made first, because the buttons are bound to its methods, and
 * receives its field, toggle and status label once the panel has created them. It shares the
 * panel's object with the LEDMatrixManager, which is added before it.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The LED animations and the message, with a model of the board to watch them on.</summary>
internal static class LedScene
{
    public static SceneObject Build(IWorkbench bench)
    {
        var sample = new LEDMatrixSample { DefaultColor = new Color(0.1f, 0.75f, 1), DefaultIntensity = 0.8f };
        (string Name, Action Play)[] animations =
        [
            ("breath", sample.IdleBreathAnim_ButtonClick), ("wheel", sample.SpinningWheelAnim_ButtonClick),
            ("outward", sample.CoreBreathAnim_ButtonClick), ("inward", sample.ReversedCoreBreathAnim_ButtonClick),
            ("rainbow", sample.RainbowAnim_ButtonClick), ("gauge", sample.FillGaugeAnim_ButtonClick),
            ("follow", sample.FollowMagnetAnim_ButtonClick), ("bubbles", sample.BubblesAnim_ButtonClick),
        ];
        // Eight animations and the stop button fill three rows of three. Three widths of 184 and
        // two gaps of 6 make 564, the width of the readout below.
        var buttons = animations.Select(animation => SmallButton(null, $"$samples.leds.{animation.Name}$", animation.Play))
            .Append(SmallButton(null, "$samples.leds.stop$", sample.Stop_ButtonClick, Tone.Red));

        // The letters are upright for a reader at the far edge, so they start out turned round.
        var panel = SidePanel(
            Ui.Grid(3, buttons.Select(button => button.Width(184).Padding(new Edges(6, 6, 6, 0)))).Gap(6),
            Ui.Row(
                Ui.TextField("$samples.leds.message$", 250, characterLimit: 24).Get(out TextInput message).Height(70),
                Ui.RoundButton(Icons.Play, sample.DisplayMessage, Tone.Gold, 68),
                Ui.Caption("$samples.leds.flip$").Width(110),
                Ui.Toggle(isOn: true).Get(out Toggle flip)).Gap(8),
            Readout(564, 116, out var players, out _).WhileBlank(players, "$samples.leds.players$"));
        (sample.MessageField, sample.FlipToggle, sample.PlayersStatusText) = (message, flip, players);
        // Submitting the text does the same as the play button.
        message.Submitted += _ => sample.DisplayMessage();

        var theatre = new Theatre(besidePanel: true);
        theatre.Props.Add(new ToyBoard(bench.LedColor).Root);
        // The scene needs a grip because one of the animations follows the magnet.
        return theatre.Root.Add(panel.With<LEDMatrixManager>().With(sample), bench.Hold(theatre.Hovering(4, 2)));
    }
}
