namespace Falvin.Engine.UI;

public static partial class Ui
{
    private const float PanelPadding = 40;
    private const float RibbonOverhang = 36;

    /// <summary>A gold-framed panel that hugs the row, column or grid put in it, with its title on a ribbon across the top.</summary>
    public static SceneObject Panel(string? title = null)
    {
        SceneObject panel = Box("Panel").Fit().With(new Image { Sprite = Skins.Panel, Mode = ImageMode.Sliced, CatchesPointer = true });
        SceneObject body = Box("Body").FillWidth().FillHeight();
        panel.MaxWidth(UI.Canvas.ReferenceSize.X - 2 * Theme.Margin)
            .MaxHeight(UI.Canvas.ReferenceSize.Y - 2 * Theme.Margin - RibbonOverhang)
            .Column(body).Gap(Theme.Gap).Padding(PanelPadding);
        if (title is not null)
        {
            // The ribbon is laid out with the rest, so that the panel is never narrower than its title.
            panel.Padding(new Edges(PanelPadding, PanelPadding, PanelPadding, -RibbonOverhang));
            Ribbon(title).As(out SceneObject ribbon).SetParent(panel);
            ribbon.SiblingIndex = 0;
        }
        return panel.With(new ContentSlot { Target = body });
    }

    /// <summary>
    /// A panel in the middle of a dimmed screen. It eases in when activated, and out through its <see cref="Reveal"/>, and
    /// <see cref="GivesWay"/> to an overlay.
    /// </summary>
    public static SceneObject Sheet(string name, string? title = null, bool active = true)
    {
        SceneObject panel = Panel(title).Shift(0, title is null ? 0 : -RibbonOverhang / 2).With<GivesWay>();
        SceneObject sheet = Layer(name).Add(Shade(), panel).With(new ContentSlot { Target = panel }).With(new Reveal { Popping = panel });
        sheet.Active = active;
        return sheet;
    }

    /// <summary>A raised tile that hugs the row, column or grid put in it. Make it <see cref="Clickable"/> to choose it.</summary>
    public static SceneObject Card(string name = "Card") => Tile(name, Skins.Card, new Edges(16, 20, 16, 16));

    /// <summary>A dark hollow that hugs the row, column or grid put in it.</summary>
    public static SceneObject Well(string name = "Well") => Tile(name, Skins.Well, new Edges(Theme.Gap));

    /// <summary>A glowing rim with a tick, to add to a card and activate while it is the chosen one.</summary>
    public static SceneObject Highlight() =>
        Layer("Highlight").With(new Image { Sprite = Skins.Outline, Mode = ImageMode.Sliced, Color = Theme.Gold })
            .Add(Seal(Icons.Tick, size: 44).Pin(Anchor.TopRight, -12));

    /// <summary>A message near the bottom edge, inactive until <see cref="Reveal.ShowFor"/> shows it.</summary>
    public static SceneObject Toast(string name, Sprite icon, string text) =>
        Card(name).Row(Icon(icon, 56, Theme.Gold), Body(text)).Pin(Anchor.Bottom, Theme.WideGap).Eased().Inactive();

    /// <summary>A window of a fixed size on the row, column or grid put in it, with a mark that shows there is more.</summary>
    public static SceneObject Scroll(float width, float height, bool horizontal = false)
    {
        const float Thickness = 8, Inset = 18;
        SceneObject content = Box("Content").Fit();
        UiRect rect = content.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax) = horizontal ? (Vector2.Zero, Vector2.UnitY) : (Vector2.UnitY, Vector2.One);
        (rect.Pivot, rect.SizeDelta) = ((horizontal ? Anchor.Left : Anchor.Top).ToFractions(), Vector2.Zero);
        content.With(new ContentSlot { Target = content, Padding = new Edges(Inset) });

        SceneObject track = Box("Track")
            .Add(Layer("Thumb").With(new Image { Sprite = Skins.Bar, Mode = ImageMode.Sliced, Color = Theme.Gold }));
        track = horizontal
            ? track.Size(width - 2 * Inset, Thickness).Pin(Anchor.Bottom, 2)
            : track.Size(Thickness, height - 2 * Inset).Pin(Anchor.Right, 2);

        return Box("Scroll").Size(width, height).With<Mask>().Add(content, track)
            .With(new ScrollView { Content = rect, IsHorizontal = horizontal, Thumb = track.Children[0].Require<UiRect>() })
            .With(new ContentSlot { Target = content });
    }

    private static SceneObject Tile(string name, Sprite skin, Edges padding) =>
        Skinned(name, skin).As(out SceneObject tile).With(new ContentSlot { Target = tile, Padding = padding });
}
