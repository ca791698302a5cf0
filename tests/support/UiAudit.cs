using Falvin.Engine.UI;

namespace Falvin.Testing;

/// <summary>Finds what a careful eye would find wrong with the screen as it stands.</summary>
public static class UiAudit
{
    private const float Tolerance = 1.5f;

    /// <summary>In window pixels: an overlap this small is a brush of edges, not a cover.</summary>
    private const float CoverTolerance = 4;

    /// <summary>
    /// One line for each text that is missing, too small or spilling, each widget that is off screen, spilling or tiny,
    /// and each text or title ribbon that something laid over it partly hides.
    /// </summary>
    public static List<string> LayoutProblems(this TestEngine engine)
    {
        engine.Step();
        List<UiComponent> parts = Scenes.FindAll<UiComponent>()
            .FindAll(part => part is Label { Text.Length: > 0 } or Widget && IsSeen(part));
        return
        [
            .. parts.SelectMany(part => ProblemsOf(part).Select(problem => $"{part.Owner.Path} {problem}")),
            .. CoveredTexts(),
        ];
    }

    /// <summary>The problems in every language at 4:3, 16:9 and 21:9. The window and the language are put back afterwards.</summary>
    public static List<string> LayoutProblemsEverywhere(this TestEngine engine)
    {
        (int width, int height, Culture language) = (Screen.Width, Screen.Height, Languages.Current);
        List<string> problems = [];
        foreach ((int Width, int Height) size in new[] { (1024, 768), (1280, 720), (1680, 720) })
        {
            engine.Resize(size.Width, size.Height);
            foreach (Culture culture in Languages.Supported)
            {
                Languages.Change(culture.LanguageCode);
                problems.AddRange(engine.LayoutProblems()
                    .Select(problem => $"{culture.LanguageCode} {size.Width}x{size.Height}: {problem}"));
            }
        }
        Languages.Change(language.LanguageCode);
        engine.Resize(width, height);
        return problems;
    }

    /// <summary>
    /// One line for each widget in sight that is smaller than a target should be in window pixels, as a window as high as the
    /// reference would show it. A canvas that shrinks with a narrow window can make its targets too small even so.
    /// </summary>
    public static List<string> TargetsTooSmallInTheWindow(this TestEngine engine)
    {
        engine.Step();
        float perReferencePixel = Canvas.ReferenceSize.Y / Screen.Height;
        return
        [
            .. Scenes.FindAll<Widget>().Where(IsSeen)
                .Select(widget => (widget, pixels: MathF.Min(widget.Rect.ScreenBounds.Width, widget.Rect.ScreenBounds.Height) * perReferencePixel))
                .Where(seen => seen.pixels < Theme.SmallestTarget - Tolerance)
                .Select(seen => $"{Screen.Width}x{Screen.Height}: {seen.widget.Owner.Path} is {seen.pixels:0} pixels"),
        ];
    }

    private static IEnumerable<string> ProblemsOf(UiComponent part)
    {
        Rect bounds = part.Rect.ScreenBounds;
        bool isMasked = part.Owner.Parent?.GetInParents<Mask>() is not null;
        if (!isMasked && !Holds(new Rect(0, 0, Screen.Width, Screen.Height), bounds))
            yield return "is off the screen";
        if (part.Owner.GetInParents<Canvas>() is { } canvas && SpillsOutOfALayout(part.Owner, canvas.Owner) is { } layout)
            yield return $"spills out of {layout.Name}";

        if (part is Label label)
        {
            if (label.Overflows)
                yield return $"does not fit: \"{label.Text}\"";
            if (label.ShownFontSize < Theme.SmallSize)
                yield return $"is too small to read: \"{label.Text}\"";
            if (label.Text.EndsWith('*') || label.Text.EndsWith("(#)", StringComparison.Ordinal) || Languages.KeyOf(label.Text) is not null)
                yield return $"is not translated: \"{label.Text}\"";
        }
        else if (MathF.Min(part.Rect.Size.X, part.Rect.Size.Y) < Theme.SmallestTarget - Tolerance)
        {
            yield return "is too small to press";
        }
    }

    /// <summary>
    /// One line for each text or title ribbon that a picture or text painted after it lies on, as a card or a panel over words does.
    /// </summary>
    private static IEnumerable<string> CoveredTexts()
    {
        List<Graphic> painted = InPaintingOrder();
        for (int i = 0; i < painted.Count; i++)
        {
            if (!IsSeen(painted[i]) || ShownPart(painted[i]) is not { } words)
                continue;
            Graphic label = painted[i];

            // What a shade over the whole window dims is in the background, and what comes after the shade may lie on it.
            List<Graphic> covers = [.. painted.Skip(i + 1).TakeWhile(graphic => !IsShade(graphic))
                .Where(cover => IsCover(cover, label) && words.Intersection(VisibleBounds(cover)) is { Width: > CoverTolerance, Height: > CoverTolerance })];

            // A text hidden whole, as by a card laid on the one before it, does not show in part.
            if (covers.Any(cover => Holds(VisibleBounds(cover), words)))
                continue;
            foreach (Graphic cover in covers)
                yield return $"{label.Owner.Path} is covered by {cover.Owner.Path}{(label is Label text ? $": \"{text.Text}\"" : "")}";
        }
    }

    /// <summary>The graphics of the running canvases, in the order in which they are painted.</summary>
    private static List<Graphic> InPaintingOrder()
    {
        List<Graphic> painted = [];
        foreach (Canvas canvas in Scenes.FindAll<Canvas>().Where(canvas => canvas.IsRunning).OrderBy(canvas => canvas.SortOrder))
            Visit(canvas.Owner);
        return painted;

        void Visit(SceneObject node)
        {
            painted.AddRange(node.Components.OfType<Graphic>().Where(graphic => graphic.Enabled));
            foreach (SceneObject child in node.Children.Where(child => child.Active && child.Get<Canvas>() is null))
                Visit(child);
        }
    }

    /// <summary>What of a text or a title's ribbon must stay in sight; null for other graphics.</summary>
    private static Rect? ShownPart(Graphic graphic) => graphic switch
    {
        Label { Text.Length: > 0 } label => TextBounds(label),
        Image { Sprite: var sprite } when sprite == Skins.Ribbon => VisibleBounds(graphic),
        _ => null,
    };

    /// <summary>Whether a graphic painted after a text hides some of it.</summary>
    /// <remarks>A picture of a rendered view is mostly see-through, and what it shows is not laid out.</remarks>
    private static bool IsCover(Graphic cover, Graphic label) =>
        IsSeen(cover) && !cover.Owner.IsInside(label.Owner) && Opacity(cover) >= 0.5f
        && cover is not (Label { Text.Length: 0 } or Image { Sprite.Texture: RenderTarget });

    private static bool IsShade(Graphic graphic) =>
        graphic is Image && IsSeen(graphic) && Opacity(graphic) >= 0.3f && graphic.Rect.ScreenBounds is var bounds
        && bounds.Width >= Screen.Width - 1 && bounds.Height >= Screen.Height - 1;

    private static float Opacity(Graphic graphic)
    {
        float alpha = graphic.Color.A;
        for (SceneObject? node = graphic.Owner; node is not null; node = node.Parent)
            alpha *= node.Get<UiGroup>() is { Enabled: true } group ? Maths.Clamp01(group.Alpha) : 1;
        return alpha;
    }

    /// <summary>Where a graphic paints, a picture's bleed included, cut to the mask it is seen through.</summary>
    private static Rect VisibleBounds(Graphic graphic)
    {
        Rect bounds = graphic.Rect.ScreenBounds;
        if (graphic is Image image && (image.OverrideSprite ?? image.Sprite) is { Bleed: var bleed })
        {
            float toScreen = bounds.Height / MathF.Max(graphic.Rect.Size.Y, 1);
            bounds = new Edges(bleed.Left * toScreen, bleed.Bottom * toScreen, bleed.Right * toScreen, bleed.Top * toScreen).Grow(bounds);
        }
        return graphic.Owner.Parent?.GetInParents<Mask>() is { } mask
            ? bounds.Intersection(mask.Owner.Require<UiRect>().ScreenBounds)
            : bounds;
    }

    /// <summary>Where the letters are: a label's box is often wider or taller than its text.</summary>
    private static Rect TextBounds(Label label)
    {
        Rect box = VisibleBounds(label);
        float toScreen = box.Width / MathF.Max(label.Rect.Size.X, 1);
        float shrink = label.ShownFontSize / label.FontSize;
        Vector2 size = Vector2.Min(box.Size,
            new Vector2(label.MeasureWidth() * shrink, label.MeasureHeight(label.Rect.Size.X / shrink) * shrink) * toScreen);
        Vector2 corner = box.Min + (box.Size - size) * label.Alignment.ToFractions();
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The row, column or grid that the object, or one of its ancestors, is too large for.</summary>
    private static SceneObject? SpillsOutOfALayout(SceneObject node, SceneObject canvas)
    {
        for (; node != canvas && node.Parent is { } parent; node = parent)
        {
            if (parent.Get<LayoutGroup>() is { } group && node.Get<LayoutElement>() is not { IgnoresLayout: true }
                && node.Get<UiRect>() is { } rect
                && !Holds(group.Padding.Shrink(Rect.FromCorners(default, group.Rect.Size)),
                Rect.FromCorners(rect.OffsetMin, rect.OffsetMax)))
                return parent;
        }
        return null;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        new Edges(Tolerance).Grow(outer) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    private static bool IsSeen(UiComponent part)
    {
        for (SceneObject? node = part.Owner; node is not null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { Alpha: <= 0 } || node.Get<Decoration>() is not null)
                return false;
        }
        return part.IsRunning;
    }
}
