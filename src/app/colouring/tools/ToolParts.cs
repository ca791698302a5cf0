using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>What the colouring pages' tool scenes share. They are for developers, and speak English only.</summary>
internal static class ToolParts
{
    public const string MenuScene = "colouring-tools";
    public const float ControlWidth = 350;

    private const int LargestBoard = 10;

    public static readonly (string Scene, string Title)[] Tools =
    [
        (CapturePrototypeScene.Name, "Capture prototype"),
        (MarkerToolScene.Name, "Marker tool"),
        (GifTestScene.Name, "GIF test"),
    ];

    public static IEnumerable<SceneObject> Menu() =>
    [
        Ui.Canvas("Tools").Add(
            Ui.Backdrop(),
            Ui.Panel("Colouring tools")
                .Column(Tools.Select(tool => Ui.Button(null, tool.Title, () => Scenes.Load(tool.Scene)).Width(420)))),
    ];

    /// <summary>A camera that sees the default layer, flat on.</summary>
    public static SceneObject MainCamera() =>
        new SceneObject("MainCamera").At(0, 0, -10).With(new Camera { Orthographic = true, CullingMask = 1, Background = Theme.Night });

    /// <summary>A column of controls down the left, which scrolls.</summary>
    public static SceneObject Controls(params SceneObject[] controls) =>
        Ui.Card("Controls").Column(Ui.Scroll(ControlWidth + 36, 490).Column(controls).Gap(8)).Padding(0, 6).Pin(Anchor.Left).Shift(0, -10);

    public static SceneObject Choice<T>(Action<int> changed, out Dropdown dropdown) where T : struct, Enum =>
        Ui.Dropdown(Enum.GetNames<T>(), 0, changed, ControlWidth).Named(typeof(T).Name).Get(out dropdown);

    /// <summary>Options such as "X: 5", each at the index of its number less the first.</summary>
    public static SceneObject BoardSize(string axis, int first, int value, Action<int> changed, out Dropdown dropdown)
    {
        IEnumerable<string> options = Enumerable.Range(first, LargestBoard - first + 1).Select(count => $"{axis}: {count}");
        return Ui.Dropdown(options, value - first, changed, (ControlWidth - Theme.SmallGap) / 2).Named(axis).Get(out dropdown);
    }

    public static SceneObject Switch(string text, Action changed, out Toggle toggle) =>
        Ui.Row(Ui.Caption(text).FillWidth().Align(Anchor.Left), Ui.Toggle(false, _ => changed()).Named(text).Get(out toggle))
            .Width(ControlWidth);
}
