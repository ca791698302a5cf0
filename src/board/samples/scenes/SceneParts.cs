using Falvin.Engine.UI;
using Nuvik.Framework.Utility;

namespace Falvin.Samples;

/// <summary>What several sample screens are made of.</summary>
public static class SceneParts
{
    /// <summary>How far below the middle of the window the room under the advice has its own middle.</summary>
    internal const float ContentDrop = 36;

    /// <summary>Runs an action once a frame, after the updates, to keep a look in step with a value.</summary>
    public static SceneObject EachFrame(this SceneObject target, Action action) => target.With(new Repeater(action));

    /// <summary>A screen with nothing but a panel in the theatre.</summary>
    internal static SceneObject Page(SceneObject panel) => Ui.Canvas("Page").Add(Ui.Backdrop(), panel.Shift(0, -ContentDrop));

    /// <summary>A panel for the right half of a <see cref="Theatre"/>.</summary>
    internal static SceneObject SidePanel(params SceneObject[] rows) =>
        Ui.Canvas("Page").Add(Ui.Panel().Column(rows).Gap(Theme.SmallGap).Shift(290, -ContentDrop));

    /// <summary>A button that takes less room than the usual one.</summary>
    internal static SceneObject SmallButton(Sprite? icon, string text, Action? action = null, Tone? tone = null) =>
        Ui.ButtonFace(Languages.KeyOf(text) ?? text, icon, text, tone ?? Tone.Plum, scale: 0.85f).Clickable(action);

    /// <summary>A hollow with lines of text to scroll through.</summary>
    internal static SceneObject Readout(float width, float height, out Label text, out ScrollView view) =>
        Ui.Scroll(width, height).Get(out view).With(new Image { Sprite = Skins.Well, Mode = ImageMode.Sliced })
            .Column(Ui.Text("", Theme.SmallSize, Theme.Cream).Get(out text).FillWidth().Align(Anchor.TopLeft));

    /// <summary>Says what will appear in a widget, for as long as its label is blank.</summary>
    internal static SceneObject WhileBlank(this SceneObject widget, Label label, string text, Color? ink = null)
    {
        var hint = Ui.Text(text, Theme.SmallSize, ink ?? Theme.Lilac).Named("Placeholder").Stretch(Theme.SmallGap);
        return widget.Add(hint).EachFrame(() => hint.Active = string.IsNullOrWhiteSpace(label.Text));
    }

    /// <summary>A list that starts out empty, with a hint while nothing is chosen.</summary>
    internal static SceneObject Chooser(string hint, float width, out Dropdown list) =>
        Ui.Dropdown([], width: width).Get(out list).WhileBlank(list.Caption!, hint, Theme.Plum);

    /// <summary>The <see cref="DebugConsole"/>, which scrolls to each new entry.</summary>
    internal static SceneObject Log(float width, float height)
    {
        var log = Readout(width, height, out var text, out var view).Named("Log").WhileBlank(text, "$samples.log.empty$");
        var (shown, range) = ("", 0f);
        return log.With(new DebugConsole { ConsoleDisplay = text }).EachFrame(() =>
        {
            if ((shown, range) != (text.Text, view.Range))
                (shown, range, view.Offset) = (text.Text, view.Range, view.Range);
        });
    }

    /// <summary>Makes the immediate controls grow with this canvas, for as long as it is there.</summary>
    internal static SceneObject ScalingGui(this SceneObject canvas, float factor) => canvas.With(new GuiScaler(factor));

    private sealed class Repeater(Action action) : Component
    {
        protected override void OnLateUpdate() => action();
    }

    private sealed class GuiScaler(float factor) : Component
    {
        protected override void OnUpdate() => Gui.Scale = factor * Owner.Require<Canvas>().Scale;

        protected override void OnDisable() => Gui.Scale = 1;
    }
}
