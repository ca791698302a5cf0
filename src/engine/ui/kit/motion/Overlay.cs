namespace Falvin.Engine.UI;

/// <summary>
/// A panel laid over part of the window for a while, such as a sheet of tools, for which the topmost open panel under it
/// <see cref="GivesWay"/>. In a window too small for both at full size, the two shrink alike until they fit side by side, or one
/// above the other, whichever leaves them larger.
/// </summary>
public sealed class Overlay : UiComponent
{
    /// <summary>However small the window, the overlay stays large enough to be shut again.</summary>
    private const float SmallestScale = 0.25f;

    private static Overlay? shown;

    private Glide glide;

    /// <summary>The overlay that lies over the window now; none while it eases out.</summary>
    public static Overlay? Current => shown is { IsRunning: true } overlay && overlay.Owner.Get<Reveal>() is not { IsHiding: true } ? overlay : null;

    internal int SortOrder => Owner.GetInParents<Canvas>()?.SortOrder ?? 0;

    protected override void OnEnable() => shown = this;

    protected override void OnDisable()
    {
        if (shown == this)
            shown = null;
        Rect.Aside = (Vector2.Zero, 1);
    }

    protected override void OnLateUpdate()
    {
        float scaleNow = Rect.Aside.Scale;
        GivesWay? beside = Current == this ? GivesWay.Topmost(SortOrder) : null;
        float scale = beside?.Natural is { } panel ? Share(panel) : 1;
        if (float.IsFinite(scale))
            Rect.Aside = (Vector2.Zero, Maths.Lerp(scaleNow, scale, glide.Step(beside)));
    }

    /// <summary>The scale that leaves room for the panel beside the overlay, both shrunk alike.</summary>
    private float Share(Rect panel)
    {
        Matrix3x2 toScreen = Rect.ToScreenWhereItBelongs;
        Rect whole = UiRect.BoundsOf(Rect.LocalRect, toScreen);
        float gap = GivesWay.Gap * toScreen.M11;
        if (!whole.Overlaps(panel) || whole.Width <= 0 || whole.Height <= 0)
            return 1;

        // The overlay keeps its own margin from the window's edge, and the panel has a gap on each side.
        Vector2 room = Screen.Size - Vector2.Min(whole.Min, Screen.Size - whole.Max) - new Vector2(3 * gap);
        float sideBySide = room.X / (whole.Width + panel.Width), stacked = room.Y / (whole.Height + panel.Height);
        return Maths.Clamp(MathF.Max(sideBySide, stacked), SmallestScale, 1);
    }
}
