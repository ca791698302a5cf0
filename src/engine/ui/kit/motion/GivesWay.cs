using Area = Falvin.Engine.Rect;

namespace Falvin.Engine.UI;

/// <summary>
/// Keeps an open panel's title and buttons clear of the <see cref="Overlay"/>: while one lies over the panel, the panel slides
/// beside it, on whichever side leaves it largest, and shrinks as far as the room there asks; it comes back when the overlay goes.
/// Of the open panels only the topmost moves, since the rest lie under it.
/// </summary>
public sealed class GivesWay : UiComponent
{
    /// <summary>In canvas units, between the panel and the overlay or the window's edge.</summary>
    internal const float Gap = 16;

    /// <summary>Two sides that leave scales this close are as good as each other, and the nearer one wins.</summary>
    private const float Alike = 1e-3f;

    private static readonly List<GivesWay> Running = [];

    private Glide glide;

    /// <summary>
    /// The box around what shows of it, as if it had not moved, in window pixels; null while none of it shows, or no overlay is open.
    /// </summary>
    internal Rect? Natural { get; private set; }

    /// <summary>The topmost open panel on the canvases under a sort order.</summary>
    internal static GivesWay? Topmost(int below)
    {
        GivesWay? top = null;
        foreach (GivesWay panel in Running)
        {
            // Running is in the order of enabling, and of two on one canvas the later lies on top.
            if (panel.Natural is not null && panel.SortOrder < below && (top is null || panel.SortOrder >= top.SortOrder))
                top = panel;
        }
        return top;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        (Natural, Rect.Aside) = (null, (Vector2.Zero, 1));
    }

    protected override void OnLateUpdate()
    {
        Natural = Overlay.Current is null ? null : Measure();

        // A window scaled to nothing, as a minimised one is, leaves nowhere to go: the panel waits where it was until it shows again.
        float perUnit = Owner.Parent?.GetInParents<UiRect>()?.ToScreen.M11 ?? 0;
        if (!(perUnit > 0 && float.IsFinite(perUnit)))
            return;

        Overlay? over = Overlay.Current is { } overlay && Natural is not null && Topmost(overlay.SortOrder) == this ? overlay : null;
        var (shift, scale) = over is null ? (Vector2.Zero, 1f) : Place(Natural!.Value, over.Rect.ScreenBounds, perUnit);
        var (shiftNow, scaleNow) = Rect.Aside;
        float step = glide.Step(over);
        Rect.Aside = (Vector2.Lerp(shiftNow, shift, step), Maths.Lerp(scaleNow, scale, step));
    }

    private int SortOrder => Owner.GetInParents<Canvas>()?.SortOrder ?? 0;

    /// <summary>
    /// The move, in the parent's units, and the scale that bring the panel beside what covers it, on the side where it can be
    /// largest, as near as may be to where it belongs.
    /// </summary>
    private (Vector2 Shift, float Scale) Place(Rect natural, Rect covered, float perUnit)
    {
        float gap = Gap * perUnit;
        if (natural.Width <= 0 || natural.Height <= 0 || !Grow(covered, gap).Overlaps(natural))
            return (Vector2.Zero, 1);

        Rect window = Grow(new Rect(0, 0, Screen.Width, Screen.Height), -gap);
        ReadOnlySpan<Rect> sides =
        [
            Area.FromCorners(new Vector2(covered.Max.X + gap, window.Y), window.Max),
            Area.FromCorners(window.Min, new Vector2(covered.X - gap, window.Max.Y)),
            Area.FromCorners(new Vector2(window.X, covered.Max.Y + gap), window.Max),
            Area.FromCorners(window.Min, new Vector2(window.Max.X, covered.Y - gap)),
        ];

        Vector2 pivot = Rect.ToScreenWhereItBelongs.Translation;
        var (bestMove, bestScale) = (Vector2.Zero, 0f);
        foreach (Rect side in sides)
        {
            if (side.Width <= 0 || side.Height <= 0)
                continue;
            float scale = MathF.Min(1, MathF.Min(side.Width / natural.Width, side.Height / natural.Height));
            var scaled = Area.FromCorners(pivot + (natural.Min - pivot) * scale, pivot + (natural.Max - pivot) * scale);
            Vector2 move = Vector2.Max(side.Min - scaled.Min, Vector2.Zero) + Vector2.Min(side.Max - scaled.Max, Vector2.Zero);
            if (scale > bestScale + Alike || (scale > bestScale - Alike && move.Length() < bestMove.Length()))
                (bestMove, bestScale) = (move, scale);
        }
        return bestScale > 0 ? (bestMove / perUnit, bestScale) : (Vector2.Zero, 1);
    }

    /// <summary>The box around the panel and all that shows of it, in window pixels, as if it had not moved.</summary>
    private Rect? Measure()
    {
        if (!IsSeen(Owner) || !Matrix3x2.Invert(Rect.ToScreen, out Matrix3x2 toLocal))
            return null;
        Rect? local = null;
        Gather(Owner, toLocal, ref local);
        return local is { } box ? UiRect.BoundsOf(box, Rect.ToScreenWhereItBelongs) : null;
    }

    private static void Gather(SceneObject node, in Matrix3x2 toLocal, ref Rect? box)
    {
        if (!node.Active || node.Get<UiGroup>() is { Alpha: <= 0 })
            return;
        if (node.Get<UiRect>() is { } rect && Shows(node))
        {
            Rect part = UiRect.BoundsOf(rect.ScreenBounds, toLocal);
            box = box is { } sofar ? Area.FromCorners(Vector2.Min(sofar.Min, part.Min), Vector2.Max(sofar.Max, part.Max)) : part;
        }
        // By index, since an enumerator of the read-only list would be allocated in every frame.
        for (int i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], toLocal, ref box);
    }

    /// <summary>What shows of it: its widgets and pictures, the panel that holds them, its titles and words.</summary>
    private static bool Shows(SceneObject node) =>
        node.Get<Widget>() is not null || node.Get<Graphic>() is { Enabled: true } and not Label { Text.Length: 0 };

    private static bool IsSeen(SceneObject node)
    {
        for (SceneObject? above = node; above is not null; above = above.Parent)
        {
            if (above.Get<UiGroup>() is { Enabled: true, Alpha: <= 0 })
                return false;
        }
        return node.ActiveInHierarchy;
    }

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
