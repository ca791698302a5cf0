namespace Falvin.Engine.UI;

/// <summary>Collects what the graphics of all canvases paint in one frame.</summary>
public sealed class Painter
{
    private const float Invisible = 0.002f;

    private readonly QuadBatch batch = new();
    private UiFrame frame;
    private float alpha;

    internal Painter() { }

    /// <summary>Window pixels to one canvas unit, leaving out the scale of the objects.</summary>
    internal float CanvasScale { get; private set; }

    /// <summary>Paints the part <paramref name="uv"/> of a texture over an area.</summary>
    public void Draw(Texture texture, Rect area, Rect uv, Color color, bool isOpaque = false)
    {
        color = color.WithAlpha(color.A * alpha);
        Rect bounds = UiRect.BoundsOf(area, frame.ToScreen);
        if (color.A < Invisible || !bounds.Overlaps(frame.Clip))
            return;

        isOpaque &= color.A >= 1;
        if (isOpaque && frame.ToScreen.M12 == 0 && CoversWindow(bounds.Intersection(frame.Clip)))
            batch.Clear();
        batch.Add(new QuadBatch.State(texture, frame.Clip, isOpaque), color,
            Corner(area.Min, uv.Min), Corner(new Vector2(area.Max.X, area.Y), new Vector2(uv.Max.X, uv.Y)),
            Corner(area.Max, uv.Max), Corner(new Vector2(area.X, area.Max.Y), new Vector2(uv.X, uv.Max.Y)));
    }

    /// <summary>Paints a whole picture around a point.</summary>
    public void Draw(Sprite sprite, Vector2 centre, Vector2 size, Color color) =>
        Draw(sprite.Texture, Rect.FromCorners(centre - size / 2, centre + size / 2), new Rect(0, 0, 1, 1), color);

    /// <summary>The nearest point on a pixel's corner, where nothing is turned or scaled; text is sharp only there.</summary>
    internal Vector2 SnapToPixel(Vector2 point)
    {
        if (MathF.Abs(frame.ToScreen.M11 - CanvasScale) + MathF.Abs(frame.ToScreen.M22 - CanvasScale) > 1e-4f)
            return point;
        Vector2 pixel = Vector2.Transform(point, frame.ToScreen);
        return point + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / CanvasScale;
    }

    internal void PaintAll()
    {
        foreach (Canvas canvas in Canvas.InOrder())
        {
            CanvasScale = canvas.Scale;
            PaintTree(canvas.Owner, UiFrame.Of(canvas), 1);
        }
        batch.Submit();
    }

    private static bool CoversWindow(Rect bounds) => bounds.Width > Screen.Width - 0.5f && bounds.Height > Screen.Height - 0.5f;

    private QuadBatch.Corner Corner(Vector2 point, Vector2 uv) => new(Vector2.Transform(point, frame.ToScreen), uv);

    private void PaintTree(SceneObject node, UiFrame nodeFrame, float nodeAlpha)
    {
        if (node.Get<UiGroup>() is { Enabled: true } group)
            nodeAlpha *= Maths.Clamp01(group.Alpha);
        nodeAlpha *= node.Get<UiRect>()?.Dimming ?? 1;
        if (nodeAlpha < Invisible)
            return;

        (frame, alpha) = (nodeFrame, nodeAlpha);
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
                PaintGuarded(graphic);
        }

        nodeFrame = nodeFrame.ForChildrenOf(node);
        for (int i = 0; i < node.Children.Count; i++)
        {
            SceneObject child = node.Children[i];
            if (UiFrame.Visits(child))
                PaintTree(child, nodeFrame.Enter(child, withFlourish: true), nodeAlpha);
        }
    }

    private void PaintGuarded(Graphic graphic)
    {
        try
        {
            graphic.Paint(this, frame.Area);
        }
        catch (Exception error)
        {
            // A missing picture would otherwise be reported again in every frame.
            graphic.Enabled = false;
            EngineLog.Exception(error, $"Painting {graphic}");
        }
    }
}
