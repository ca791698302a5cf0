namespace Falvin.Engine.UI;

/// <summary>Chainable steps that arrange widgets. Each returns the object it was given.</summary>
public static partial class UiBuilding
{
    /// <summary>Lays children out left to right: in a sheet, panel or scroll view, inside it.</summary>
    public static SceneObject Row(this SceneObject target, params IEnumerable<SceneObject> children) =>
        target.Arrange(new RowLayout(), children);

    /// <summary>Lays children out top to bottom: in a sheet, panel or scroll view, inside it.</summary>
    public static SceneObject Column(this SceneObject target, params IEnumerable<SceneObject> children) =>
        target.Arrange(new ColumnLayout(), children);

    public static SceneObject Grid(this SceneObject target, int columns, params IEnumerable<SceneObject> children) =>
        target.Arrange(new GridLayout { Columns = columns }, children);

    /// <summary>Gives the object that holds the row, column or grid a variable, to add children to later.</summary>
    public static SceneObject Content(this SceneObject target, out SceneObject content)
    {
        content = ContentSlot.Of(target);
        return target;
    }

    /// <summary>The room between the children of the row, column or grid given before.</summary>
    public static SceneObject Gap(this SceneObject target, float gap)
    {
        GroupOf(target).Gap = gap;
        return target;
    }

    public static SceneObject Padding(this SceneObject target, float all) => target.Padding(new Edges(all));

    public static SceneObject Padding(this SceneObject target, float horizontal, float vertical) =>
        target.Padding(new Edges(horizontal, vertical));

    /// <summary>The room around the children of the row, column or grid given before.</summary>
    public static SceneObject Padding(this SceneObject target, Edges padding)
    {
        GroupOf(target).Padding = padding;
        return target;
    }

    /// <summary>Where a text, or the children of the row, column or grid given before, sit in the room they have.</summary>
    public static SceneObject Align(this SceneObject target, Anchor alignment)
    {
        if (target.Get<Label>() is { } label)
            label.Alignment = alignment;
        else
            GroupOf(target).Alignment = alignment;
        return target;
    }

    /// <summary>Gives the first component of a type in the tree a variable, to wire it further on.</summary>
    public static SceneObject Get<T>(this SceneObject target, out T component) where T : class
    {
        component = target.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{target} has no {typeof(T).Name}.");
        return target;
    }

    /// <summary>Colours the first picture or text in the tree.</summary>
    public static SceneObject Tint(this SceneObject target, Color color)
    {
        target.Get(out Graphic graphic);
        graphic.Color = color;
        return target;
    }

    /// <inheritdoc cref="Decoration"/>
    public static SceneObject Decorative(this SceneObject target) => target.With<Decoration>();

    /// <summary>Pops in whenever it is activated, and out through its <see cref="Reveal"/>.</summary>
    public static SceneObject Eased(this SceneObject target, float delay = 0) =>
        target.With(new Reveal { Popping = target, Delay = delay });

    /// <summary>Breathes, to draw the eye.</summary>
    public static SceneObject Pulsing(this SceneObject target, float swell = 0.035f, float seconds = 1.6f) =>
        target.With(new IdleMotion { Swell = swell, Seconds = seconds });

    /// <summary>Floats up and down.</summary>
    public static SceneObject Bobbing(this SceneObject target, float distance = 6, float seconds = 2.6f) =>
        target.With(new IdleMotion { Bob = distance, Seconds = seconds });

    /// <summary>Rocks about its pivot.</summary>
    public static SceneObject Swaying(this SceneObject target, float degrees = 4, float seconds = 3) =>
        target.With(new IdleMotion { Sway = degrees, Seconds = seconds });

    /// <summary>Turns clockwise.</summary>
    public static SceneObject Spinning(this SceneObject target, float degreesPerSecond) =>
        target.With(new IdleMotion { Spins = true, Seconds = 360 / degreesPerSecond });

    private static LayoutGroup GroupOf(SceneObject target) => ContentSlot.Of(target).Require<LayoutGroup>();

    private static SceneObject Arrange(this SceneObject target, LayoutGroup group, IEnumerable<SceneObject> children)
    {
        SceneObject content = ContentSlot.Of(target);
        if (content.Get<LayoutGroup>() is not null)
            throw new InvalidOperationException($"{target} already has a row, column or grid: nest a new one in it.");
        (group.Gap, group.Padding) = (Theme.Gap, content.Get<ContentSlot>()?.Padding ?? default);
        content.With(group).Add(children);
        return target;
    }
}
