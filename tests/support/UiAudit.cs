using Falvin.Engine.UI;

namespace Falvin.Testing;

/// <summary>Finds what a careful eye would find wrong with the screen as it stands.</summary>
public static class UiAudit
{
    private const float Tolerance = 1.5f;

    /// <summary>
    /// One line for each text that is missing, too small or spilling, and each widget that is off screen, spilling or tiny.
    /// </summary>
    public static List<string> LayoutProblems(this TestEngine engine)
    {
        engine.Step();
        List<UiComponent> parts = Scenes.FindAll<UiComponent>()
            .FindAll(part => part is Label { Text.Length: > 0 } or Widget && IsSeen(part));
        return [.. parts.SelectMany(part => ProblemsOf(part).Select(problem => $"{part.Owner.Path} {problem}"))];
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
