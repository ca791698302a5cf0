namespace Falvin.Engine.UI;

/// <summary>Where a walk down a canvas stands: the nearest rectangle, its way to the window, and what the masks leave open.</summary>
internal readonly record struct UiFrame(Rect Area, Matrix3x2 ToScreen, Rect Clip)
{
    public static UiFrame Of(Canvas canvas) =>
        new(canvas.Rect.LocalRect, canvas.Rect.ToScreen, new Rect(0, 0, Screen.Width, Screen.Height));

    /// <summary>Whether a walk goes into a child. A canvas inside another has its own turn.</summary>
    public static bool Visits(SceneObject child) => child.Active && child.Get<Canvas>() is null;

    public UiFrame Enter(SceneObject child, bool withFlourish)
    {
        if (child.Get<UiRect>() is not { } rect)
            return this;
        Matrix3x2 toScreen = rect.PlacementIn(Area) * ToScreen;
        return new UiFrame(rect.LocalRectIn(Area), withFlourish ? rect.Flourish * rect.Idle * toScreen : toScreen, Clip);
    }

    public UiFrame ForChildrenOf(SceneObject node) =>
        node.Get<Mask>() is { Enabled: true } ? this with { Clip = Clip.Intersection(UiRect.BoundsOf(Area, ToScreen)) } : this;

    public bool Contains(Vector2 pixel) =>
        Clip.Contains(pixel) && Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse) && Area.Contains(Vector2.Transform(pixel, inverse));
}
