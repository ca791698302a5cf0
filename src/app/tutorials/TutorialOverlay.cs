/*
 * Builds the canvas on which a scene's tutorials run, and the groups that hold their steps. Build
 * first creates the panel with its shades, rim and slots, then hangs those same objects into the
 * tree, so the panel works on what is shown. The overlay begins inactive, while the manager that
 * refers to its panel sits on the canvas itself.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The canvas on which a scene's tutorials run.</summary>
public static class TutorialOverlay
{
    public const float TextSize = 27;

    private const int Order = 50;
    private const int SlotsOfEachKind = 2;

    /// <summary>
    /// Drawn sliced, so the 48-wide borders keep their size while the middle stretches to whatever
    /// area is spotlit.
    /// </summary>
    private static readonly Sprite HoleRim = new("art/tutorials/spotlight") { Border = new Edges(48), Mipmaps = false };

    public static void Register() =>
        Content.Register(TutorialGroup.StepTemplate, _ => new Template(() => Ui.Layer().Inactive().With<TutorialInstance>()));

    public static SceneObject Build(params IEnumerable<SceneObject> lessons)
    {
        SceneObject canvas = Ui.Canvas("Tutorials", Order);
        var panel = new UITutorialPanelManager
        {
            canvasScaler = canvas.Require<Canvas>(),
            bgTop = Dark(Anchor.Top),
            bgBot = Dark(Anchor.Bottom),
            bgLeft = Dark(Anchor.Left),
            bgRight = Dark(Anchor.Right),
            maskAreaRect = Ui.Layer("Mask").With(new Image { Sprite = HoleRim, Mode = ImageMode.Sliced }).Decorative().Require<UiRect>(),
            imageAreas = [.. Enumerable.Range(0, SlotsOfEachKind).Select(_ => ImageSlot())],
            popupAreas = [.. Enumerable.Range(0, SlotsOfEachKind).Select(_ => TextSlot())],
        };
        // These rects reach the tree only through this list: a part set on the panel but left out
        // here would have no place under the overlay.
        UiRect[] spotlight = [panel.bgTop, panel.bgBot, panel.bgLeft, panel.bgRight, panel.maskAreaRect];
        SceneObject overlay = Ui.Layer("TutorialPanel").Inactive().With(panel)
            .Add(Ui.Layer("Spotlight").Add(spotlight.Select(part => part.Owner)))
            .Add(panel.imageAreas.Select(slot => Ui.Layer("Picture").Add(slot.areaRect.Owner)))
            .Add(panel.popupAreas.Select(slot => slot.areaRect.Owner));
        return canvas.With(new TutorialManager { tutorialPanel = panel }).Add(overlay).Add(lessons);
    }

    /// <summary>An empty group that waits to be started.</summary>
    public static TutorialGroup Lesson(string name) => Ui.Layer(name).Attach(new TutorialGroup { autoStart = false });

    /// <summary>An empty group that starts in a phase, and only in the level of that number if one is given.</summary>
    public static TutorialGroup Lesson(TutorialPhase phase, int? level = null)
    {
        TutorialGroup lesson = Lesson($"{phase}");
        (int room, int index) = Math.DivRem(level ?? 0, Campaign.LevelsPerRoom);
        // DivRem splits the level into room and place within it: if a room had ten levels, 23
        // would give room 2, index 3. Without a level both are 0, and checkLevel is false to tell
        // that from a real level 0.
        lesson.Owner.With(
            new CustomTutorialStarting { tutorialPhase = phase, checkLevel = level is not null, envIndex = room, levelIndex = index });
        return lesson;
    }

    private static UiRect Dark(Anchor edge) => Ui.Shade().Named($"{edge}").AlongEdge(edge, 0).Decorative().Require<UiRect>();

    private static ImageTutorialArea ImageSlot() => new(Ui.Box("Slot").Decorative().Attach<Image>());

    private static PopupTutorialArea TextSlot()
    {
        // Made before the tree, because the bubble shows this label and the returned area must
        // hold the same one.
        var label = new Label { FontSize = TextSize, Bold = true, Color = Theme.Night };
        SceneObject bubble = Ui.Box("Bubble").With<Image>().Add(Ui.Box("Text").Stretch(28).With(label));
        return new PopupTutorialArea(Ui.Layer("Popup").Add(bubble).Require<UiRect>(), bubble.Require<UiRect>(), label);
    }
}
