namespace Falvin.Engine.UI;

/// <summary>
/// The root of a tree of widgets, which covers the window. It is scaled so that <see cref="ReferenceSize"/>, or as much of its
/// width as <see cref="NeededWidth"/> asks for, always fits inside:
/// a wider or taller window gives more room, never less.
/// </summary>
public sealed class Canvas : UiComponent
{
    public const float ReferenceWidth = 1280;

    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, 720);

    private static readonly List<Canvas> Running = [];

    /// <summary>Higher is drawn later and gets the pointer first. Among equals, the one enabled last is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// How wide the content must have room for, in canvas units, if less than the reference's width. A narrower window then
    /// shrinks it later: at 4:3, a canvas that needs 960 units keeps the size it has at 16:9.
    /// </summary>
    public float NeededWidth { get; init; } = ReferenceSize.X;

    /// <summary>Window pixels to one canvas unit.</summary>
    public float Scale => MathF.Min(Screen.Width / NeededWidth, Screen.Height / ReferenceSize.Y);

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
