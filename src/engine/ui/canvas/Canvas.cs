namespace Falvin.Engine.UI;

/// <summary>
/// The root of a tree of widgets, which covers the window. It is scaled so that <see cref="ReferenceSize"/> always fits inside:
/// a wider or taller window gives more room, never less.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    private static readonly List<Canvas> Running = [];

    /// <summary>Higher is drawn later and gets the pointer first. Among equals, the one enabled last is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels to one canvas unit.</summary>
    public float Scale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The window in canvas units.</summary>
    public Vector2 Size => Screen.Size / Scale;

    /// <summary>The running canvases, bottom first.</summary>
    internal static List<Canvas> InOrder()
    {
        Running.SortStably(static canvas => canvas.SortOrder);
        return Running;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
