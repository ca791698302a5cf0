using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using Nuvik.Framework.Utility.UI;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The console in a window to move and resize, beside the rates at which reports and frames arrive.</summary>
internal static class ConsoleScene
{
    private const float BarHeight = 64;

    public static SceneObject Build()
    {
        var meters = Ui.Panel().Shift(330, -ContentDrop).Column(
            Ui.Heading("$samples.console.reports$").Tint(Theme.Gold),
            Ui.Well().Size(400, 220).With<HostRxMonitor>().Column(Ui.Text("", 24, Theme.Cream).FillWidth().Align(Anchor.Left)),
            Ui.Row(Ui.Body("$samples.console.frames$"), Ui.Well().Size(96, 56).Add(Ui.Heading("").With<FPSCounter>())));
        return new SceneObject("Console").Add(
            Ui.Canvas("Page").Add(Ui.Backdrop(), meters, Window()),
            new SceneObject("Streams")
                .With<MagnetTracker>()
                .With(new InertialMeasurementUnit { AcquireAccelerometerData = true })
                .With(new MagnetometerManager { dataType = MagnetometerManager.DataType.CALIBRATED })
                .With<NuvikInput>()
                .With<Diary>());
    }

    private static SceneObject Window()
    {
        var log = Log(100, 100).Stretch(14);
        log.Require<UiRect>().SetOffsets(new Vector2(14, 18), new Vector2(-14, -BarHeight));
        log.FindChild("Track")!.AlongEdge(Anchor.Right, 8);
        var bar = Ui.Box("Bar").AlongEdge(Anchor.Top, BarHeight).With(new Image { Color = Color.Clear, CatchesPointer = true })
            .With<DragPanel>().Add(Ui.Heading("$samples.console$").Tint(Theme.Gold));
        var grip = Ui.Seal(Icons.Plus, Tone.Gold, 56).Named("Grip").Pin(Anchor.BottomRight, -8)
            .With(new Image { Color = Color.Clear, CatchesPointer = true })
            .With(new ResizePanel { minSize = new Vector2(360, 220), maxSize = new Vector2(900, 540) });
        var window = Ui.Skinned("Window", Skins.Card).Size(600, 440).Shift(-550, 220 - ContentDrop)
            .Add(log, bar, Ui.IconButton(Icons.Bin, DebugConsole.Flush).Pin(Anchor.TopRight, 2), grip);
        window.Require<UiRect>().Pivot = Anchor.TopLeft.ToFractions();
        return window;
    }

    /// <summary>Gives the console something to say: what happens to the magnet and the buttons.</summary>
    private sealed class Diary : Component
    {
        private bool wasTracking;

        protected override void OnUpdate()
        {
            if (Owner.Require<MagnetTracker>().IsTracking != wasTracking)
            {
                wasTracking = !wasTracking;
                DebugConsole.AddEntry(
                    Languages.Resolve(wasTracking ? "$samples.console.found$" : "$samples.console.lost$"),
                    wasTracking ? DebugConsole.LogType.Success : DebugConsole.LogType.Warning);
            }
            for (var button = NuvikButtons.Cross; button <= NuvikButtons.Home; button++)
            {
                if (Owner.Require<NuvikInput>().GetButtonDown(button))
                    DebugConsole.AddEntry(
                        $"{Languages.Resolve("$samples.console.button$")} {NameOf(button)}", DebugConsole.LogType.Default);
            }
        }

        // These two have a second name each, which the enum might give instead.
        private static string NameOf(NuvikButtons button) => button switch
        {
            NuvikButtons.Cross => nameof(NuvikButtons.Cross),
            NuvikButtons.Circle => nameof(NuvikButtons.Circle),
            _ => button.ToString(),
        };
    }
}
