/*
 * Builds two screens on one shared setting: a browser for registered tags and a view that
 * recognises a toy. Both start from ToyTable, which makes the theatre, the three toys and the
 * RFIDReader, and hands the reader out unattached. Each screen must then attach that same
 * instance, because the toys' line-up polls it every frame. Panel controls are caught in out
 * variables and passed to the component that drives them.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using Nuvik.Framework.Samples.UI;
using static Nuvik.Framework.Samples.AccessoryRecognition;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The screens that read the toys' tags. Each toy on the board floats over its model.</summary>
internal static class TagScenes
{
    public static SceneObject Attributes(IWorkbench bench) => ToyTable(bench, out var reader).Add(
        SidePanel(
            Ui.Row(
                Chooser("$samples.tags.choose$", 420, out var tags),
                Ui.Well().Size(110, 64).Add(Ui.Heading("").Get(out Label status))).Gap(Theme.SmallGap),
            Readout(540, 230, out var attributes, out _).WhileBlank(attributes, "$samples.tags.empty$"),
            Ui.Button(Icons.Search, "$samples.tags.read$", tone: Tone.Gold).Get(out Button read)))
        .With(reader)
        .With(new RFIDReaderUI
        {
            GetAttributesButton = read,
            RegisteredTagsDropdown = tags,
            SelectedTagObjectAttributesText = attributes,
            SelectedTagStatusText = status,
        });

    public static SceneObject Recognition(IWorkbench bench)
    {
        // The picture shares the well with the help label. The frame callback below shows it only
        // while that label is empty, so a message from AccessoryRecognition replaces it.
        var waiting = Ui.Picture(new Sprite("art/popups/toy-missing"), 340, 220).Bobbing().Pin(Anchor.Center);
        var verdict = Ui.Body("").Get(out Label help).Size(480, 220);
        return ToyTable(bench, out var reader)
            .Add(SidePanel(
                Ui.Heading("$samples.accessory.choose$").Tint(Theme.Gold),
                Ui.Dropdown([], width: 380).Get(out Dropdown choice),
                Ui.Well().Size(520, 260).Add(verdict, waiting)))
            .With(reader).With<MagnetTracker>().With<LEDMatrixManager>()
            .With(new AccessoryRecognition { HelpMessage = help, AccessoryDropdown = choice })
            .EachFrame(() => waiting.Active = help.Text == "");
    }

    private static SceneObject ToyTable(IWorkbench bench, out RFIDReader reader)
    {
        // The local copy is needed because LineUp cannot capture an out parameter.
        var tags = reader = new RFIDReader();
        var theatre = new Theatre(besidePanel: true, lookAbove: 9);
        var catapult = Toys.Catapult(out var arm, out _);
        arm.LocalRotation = Rotations.Euler(-40, 0, 0);
        (AccessoryPID Product, SceneObject Model)[] toys =
        [
            (AccessoryPID.Wand, Toys.Wand().Scaled(1.4f).At(-3, 0, 0)),
            (AccessoryPID.Spaceship, Toys.Spaceship().Scaled(5.5f).Turned(-10, 140, 0)),
            (AccessoryPID.Catapult, catapult.Scaled(6.5f).Turned(0, 115, 0).At(0, -5, 0)),
        ];
        // Each model sits in a wrapper of its own. LineUp moves the wrapper, and the model keeps
        // its own offset, turn and scale inside it.
        SceneObject[] stands = [.. toys.Select(toy => new SceneObject(toy.Product.ToString(), active: false).Add(toy.Model))];
        theatre.Props.Add([new ToyBoard(bench.LedColor).Root, .. stands]).EachFrame(LineUp);
        return theatre.Root;

        void LineUp()
        {
            const float Spacing = 18, Height = 19;
            var shown = 0;
            for (var i = 0; i < toys.Length; i++)
            {
                // Presence is settled for all toys first, since the row can only be centred once
                // their number is known.
                stands[i].Active = tags.IsTagPresent(PID: (uint)toys[i].Product);
                shown += stands[i].Active ? 1 : 0;
            }
            // Centres the row on zero: three toys get places -1, 0 and 1, so x is -18, 0 and 18;
            // two get -0.5 and 0.5, so x is -9 and 9.
            var place = (1 - shown) / 2f;
            foreach (var stand in stands)
            {
                // Arguments run left to right, so x and the sine use the same place before it
                // grows. Neighbours therefore bob one radian apart.
                if (stand.Active)
                    stand.At(Spacing * place, Height + MathF.Sin(2 * Time.Now + place++), 4);
            }
        }
    }
}
