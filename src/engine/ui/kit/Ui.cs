namespace Falvin.Engine.UI;

/// <summary>
/// The themed widgets that screens are built from. Each builder returns a sleeping object that sizes itself; <see cref="UiBuilding"/>
/// has the steps that arrange them. A text may be a reference ("$key$"), which then follows the language.
/// </summary>
public static partial class Ui
{
    static Ui() => Runtime.Stopped += () => Pressed = null;

    /// <summary>Raised when any widget of the kit is used, for the click sound.</summary>
    public static event Action<Widget>? Pressed;

    /// <summary>The root of a screen. Children are centred on it unless pinned or stretched.</summary>
    /// <param name="neededWidth">Less than the reference's width for content that a narrow window need not shrink so soon.</param>
    public static SceneObject Canvas(string name, int sortOrder = 0, float neededWidth = UI.Canvas.ReferenceWidth) =>
        Box(name).With(new Canvas { SortOrder = sortOrder, NeededWidth = neededWidth });

    /// <summary>An empty rectangle.</summary>
    public static SceneObject Box(string name = "Box") => new SceneObject(name).With<UiRect>();

    /// <summary>An empty rectangle that covers its parent.</summary>
    public static SceneObject Layer(string name = "Layer") => Box(name).Stretch();

    /// <summary>A colour over the whole parent that keeps the pointer from what is behind.</summary>
    public static SceneObject Shade(Color? color = null) =>
        Layer("Shade").With(new Image { Color = color ?? Theme.Shade, CatchesPointer = true });

    public static SceneObject Row(params IEnumerable<SceneObject> children) => Box("Row").Fit().Row(children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) => Box("Column").Fit().Column(children);

    public static SceneObject Grid(int columns, params IEnumerable<SceneObject> children) => Box("Grid").Fit().Grid(columns, children);

    /// <summary>A fixed gap in a row or column.</summary>
    public static SceneObject Space(float length) => Box("Space").Size(length);

    internal static void AnnouncePress(Widget widget) => Pressed?.Invoke(widget);
}
