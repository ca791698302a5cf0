/*
 * Assembles the console screen from two scenes. Build makes one ConsoleDiary and shares it: the
 * object named Streams runs it beside the tracker and the input that it requires, and the window's
 * two buttons call its Save and Clear. The rates come from Monitors, which the scene loader opens
 * by name, so SampleCatalog.RegisterSideScenes has to have registered that name first.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using Nuvik.Framework.Utility.UI;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The console in a window to move and resize, beside the rates at which reports and frames arrive.</summary>
internal static class ConsoleScene
{
    /// <summary>The monitors are a scene of their own, which can be opened beside any other.</summary>
    public const string MonitorsScene = "board-monitors";

    private const float BarHeight = 64;
    private const int BackdropOrder = -1, WindowOrder = 1;

    public static SceneObject Build()
    {
        var diary = new ConsoleDiary();
        // The loader's first name equals the SceneName of the catalog's "console" sample, so a new
        // key there needs the same change here.
        return new SceneObject("Console").With(new AdditiveSceneLoader("sample-console", MonitorsScene)).Add(
            Ui.Canvas("Backdrop", BackdropOrder).Add(Ui.Backdrop()),
            Ui.Canvas("Page", WindowOrder).Add(Window(diary)),
            new SceneObject("Streams")
                .With<MagnetTracker>()
                .With(new InertialMeasurementUnit { AcquireAccelerometerData = true })
                .With(new MagnetometerManager { dataType = MagnetometerManager.DataType.CALIBRATED })
                .With<NuvikInput>()
                .With(diary));
    }

    public static IEnumerable<SceneObject> Monitors() =>
    [
        Ui.Canvas("Monitors").Add(Ui.Panel().Shift(330, -ContentDrop).Column(
            Ui.Heading("$samples.console.reports$").Tint(Theme.Gold),
            Ui.Well().Size(400, 220).With<HostRxMonitor>()
                .Add(Ui.Text("", 24, Theme.Cream).Get(out Label rates).Stretch(Theme.Gap).Align(Anchor.TopLeft))
                .WhileBlank(rates, "$samples.console.counting$"),
            Ui.Row(Ui.Body("$samples.console.frames$"), Ui.Well().Size(96, 56).Add(Ui.Heading("").With<FPSCounter>())))),
    ];

    private static SceneObject Window(ConsoleDiary diary)
    {
        var log = Log(100, 100).Stretch(14);
        // Replaces the margins from Stretch to leave the bar free. In a window of 600 by 440 the
        // log gets 600 - 28 = 572 by 440 - 18 - 64 = 358.
        log.Require<UiRect>().SetOffsets(new Vector2(14, 18), new Vector2(-14, -BarHeight));
        log.FindChild("Track")!.AlongEdge(Anchor.Right, 8);
        // The clear image draws nothing but catches the pointer, so the bar can be dragged by its
        // empty parts too.
        var bar = Ui.Box("Bar").AlongEdge(Anchor.Top, BarHeight).With(new Image { Color = Color.Clear, CatchesPointer = true })
            .With<DragPanel>().Add(Ui.Heading("$samples.console$").Tint(Theme.Gold));
        var grip = Ui.Seal(SampleCatalog.Art("resize"), Tone.Gold, 56).Named("Grip").Pin(Anchor.BottomRight, -8)
            .With(new Image { Color = Color.Clear, CatchesPointer = true })
            .With(new ResizePanel { minSize = new Vector2(360, 220), maxSize = new Vector2(900, 540) });
        grip.FindChild("Icon")!.Tint(Tone.Gold.Ink);
        var save = Ui.IconButton(SampleCatalog.Art("save"), diary.Save).Named("save").Pin(Anchor.TopLeft, 2);
        var window = Ui.Skinned("Window", Skins.Card).Size(600, 440).Shift(-550, 220 - ContentDrop)
            .Add(log, bar, save, Ui.IconButton(Icons.Bin, diary.Clear).Pin(Anchor.TopRight, 2), grip);
        // The shift now places the top left corner, at a height of 220 - 36 = 184, so the middle
        // of the window is at -36. Resizing leaves this corner where it is.
        window.Require<UiRect>().Pivot = Anchor.TopLeft.ToFractions();
        return window;
    }
}
