/*
 * Lays out the board information screen and the self-test screen, and leaves their behaviour to
 * components. Each method builds its controls, catches them in out variables and hands them to a
 * UI component. That component finds its data source with Owner.Require, so both must sit on the
 * same object.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using Nuvik.Framework.Samples.UI;
using Nuvik.Framework.Utility;
using static Falvin.Samples.SampleCatalog;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The screens that say what the board is, and whether it is well.</summary>
internal static class ToolScenes
{
    /// <summary>
    /// Sets the board model beside a panel of facts, a battery icon and a rename row.
    /// </summary>
    public static SceneObject Information(IWorkbench bench)
    {
        var theatre = new Theatre(besidePanel: true);
        theatre.Props.Add(new ToyBoard(bench.LedColor).Root);
        var panel = SidePanel(
            Readout(540, 330, out var facts, out _).Add(Ui.Picture(null, 88, 48).Get(out Image battery).Pin(Anchor.TopRight, 20)),
            Ui.Row(
                Ui.TextField("$samples.info.name$", 310).Get(out TextInput name).Height(72),
                SmallButton(null, "$samples.info.rename$", tone: Tone.Gold).Get(out Button rename).Width(220)).Gap(Theme.SmallGap));
        // The icon has no sprite yet, so it stays transparent until NuvikInfosUI turns it white
        // with the first battery update.
        battery.Color = Color.Clear;
        // NuvikInfo goes on the panel rather than the theatre's root, because NuvikInfosUI looks
        // for it on its own object.
        return theatre.Root.Add(panel.With<NuvikInfo>().With(new NuvikInfosUI
        {
            ProductInfos = facts,
            BatteryLevelIcon = battery,
            BatteryLevelFullSprite = Art("battery-full"),
            BatteryLevelMidSprite = Art("battery-mid"),
            BatteryLevelLowSprite = Art("battery-low"),
            BatteryLevelCriticalSprite = Art("battery-critical"),
            BatteryChargingSprite = Art("battery-charging"),
            SetDeviceNameButton = rename,
            SetDeviceNameInputField = name,
        }));
    }

    /// <summary>
    /// Each button asks for one kind of test, and the results appear in the log beside them, which
    /// the bin button flushes.
    /// </summary>
    public static SceneObject Diagnostics() =>
        Page(Ui.Panel().Row(
            Ui.Column(
                Test(Icons.Shield, "all", out var all, Tone.Gold),
                Test(Art("compass"), "motion", out var motion),
                Test(Art("tag"), "tags", out var tags),
                Test(Art("radio"), "radio", out var radio),
                Test(Art("leds"), "leds", out var leds)).Gap(Theme.Gap),
            Log(640, 404).Add(Ui.IconButton(Icons.Bin, DebugConsole.Flush).Pin(Anchor.TopRight, Theme.SmallGap))))
        .With<DiagnosticManager>()
        .With(new DiagnosticSample
        {
            fullDiagnosticButton = all,
            IMUDiagnosticButton = motion,
            RFIDDiagnosticButton = tags,
            BLEDiagnosticButton = radio,
            LEDDiagnosticButton = leds,
        });

    /// <summary>
    /// The part completes the text key: "leds" gives "$samples.diagnostics.leds$", so a new part
    /// needs a text under that key.
    /// </summary>
    private static SceneObject Test(Sprite icon, string part, out Button button, Tone? tone = null) =>
        SmallButton(icon, $"$samples.diagnostics.{part}$", tone: tone).Get(out button).Width(300);
}
