namespace Falvin.Engine.UI;

/// <summary>
/// A rectangle anchored in its parent's, in canvas units with y up. The object's transform then moves it (x and y), turns it (about z)
/// and scales it around its pivot; layouts leave the transform alone, so that is the one to animate.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The fractions of the parent's rectangle that the bottom-left corner follows.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    /// <summary>The fractions of the parent's rectangle that the top-right corner follows.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Where the pivot is, from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors: with anchors together, simply the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100);

    /// <summary>The bottom-left corner, from <see cref="AnchorMin"/>. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, from <see cref="AnchorMax"/>. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => Owner.Get<Canvas>() is { } canvas ? canvas.Size : SizeIn(Parent?.Size ?? default);

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => RectOfSize(Size);

    /// <summary>From this rectangle's own space to window pixels.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            if (Owner.Get<Canvas>() is { } canvas)
                return Matrix3x2.CreateScale(canvas.Scale) * Matrix3x2.CreateTranslation(Screen.Size * Pivot);
            return Parent is { } parent ? PlacementIn(parent.LocalRect) * parent.ToScreen : PlacementIn(default);
        }
    }

    /// <summary>The pivot in window pixels. <see cref="MoveToScreen"/> sets it.</summary>
    public Vector2 ScreenPosition => ToScreen.Translation;

    /// <summary>The upright box around the rectangle, in window pixels.</summary>
    public Rect ScreenBounds => BoundsOf(LocalRect, ToScreen);

    /// <summary>
    /// A further move, in the parent's units, and a further scale about the pivot, both felt by the pointer, that layouts and
    /// animations leave alone: for a rectangle that steps aside for a while.
    /// </summary>
    public (Vector2 Shift, float Scale) Aside { get; set; } = (Vector2.Zero, 1);

    /// <summary>Like <see cref="ToScreen"/>, as if the rectangle had not stepped <see cref="Aside"/>.</summary>
    public Matrix3x2 ToScreenWhereItBelongs =>
        Owner.Get<Canvas>() is null && Parent is { } parent ? PlacementIn(parent.LocalRect, aside: false) * parent.ToScreen : ToScreen;

    /// <summary>A further move that is seen but not felt by the pointer, so that a lifted button does not slip from under it.</summary>
    internal Matrix3x2 Flourish { get; set; } = Matrix3x2.Identity;

    /// <summary>Like <see cref="Flourish"/>, for the gentle movement of something at rest.</summary>
    internal Matrix3x2 Idle { get; set; } = Matrix3x2.Identity;

    /// <summary>The opacity of a switched-off widget, kept apart from any <see cref="UiGroup"/> that a screen fades it with.</summary>
    internal float Dimming { get; set; } = 1;

    private UiRect? Parent => Owner.Parent?.GetInParents<UiRect>();

    /// <summary>Puts the pivot on a window pixel.</summary>
    public void MoveToScreen(Vector2 position)
    {
        if (Matrix3x2.Invert(Parent?.ToScreen ?? Matrix3x2.Identity, out Matrix3x2 toParent))
            AnchoredPosition += Vector2.TransformNormal(position - ScreenPosition, toParent);
    }

    /// <summary>A window pixel in this rectangle's own space; not a number while the rectangle is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 position)
    {
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse);
        return Vector2.Transform(position, inverse);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    internal static Rect BoundsOf(Rect area, in Matrix3x2 matrix)
    {
        Vector2 centre = Vector2.Transform(area.Center, matrix);
        Vector2 reach = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * area.Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * area.Height) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    internal Rect LocalRectIn(Rect parent) => RectOfSize(SizeIn(parent.Size));

    internal Matrix3x2 PlacementIn(Rect parent, bool aside = true)
    {
        (Vector2 shift, float scale) = aside ? Aside : (Vector2.Zero, 1);
        Vector2 anchor = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        Matrix3x2 placement = Matrix3x2.CreateScale(Transform.LocalScale.X * scale, Transform.LocalScale.Y * scale);
        if (Transform.LocalRotation is { IsIdentity: false } turn)
            placement *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        placement.Translation = anchor + AnchoredPosition + new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) + shift;
        return placement;
    }

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    private Rect RectOfSize(Vector2 size) => new(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
}
