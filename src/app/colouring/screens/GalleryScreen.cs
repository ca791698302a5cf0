/*
 * Builds the gallery popup, in which a strip of toys and a strip of films share one place, and the
 * framed pictures that the colouring screen's sheets use too. The strip components are made first,
 * then attached to their scrolling content and given the objects they work on. The two tab buttons
 * call the popup's ShowGifs, and its ViewChanged event comes back to mark the chosen tab.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The gallery's popup.</summary>
internal static class GalleryScreen
{
    private const float ViewWidth = 900;
    private const float ViewHeight = 380;
    /// <summary>
    /// The picture alone: with the rim a cell is 404 by 309, which fits the view's height of 380.
    /// </summary>
    private const float CellWidth = 380;
    /// <summary>
    /// The colouring screen's saving bar has this rim counted into its width, so change the two
    /// together.
    /// </summary>
    private const float Rim = 12;

    /// <summary>From a cell's middle up to the foot of its share and delete buttons, which stay clear of the title above.</summary>
    private const float ActionsRise = 60;

    public static SceneObject Build()
    {
        var toys = new Gallery_Turntable
        {
            layers = ColouringLayers.Gallery,
            base_turntable_template = ToyRigs.Turntable,
            cell_template = new Template(ToyCell),
        };
        var films = new GalleryGifList { cell_template = new Template(FilmCell) };
        var popup = new GalleryPopup { gifList = films };

        // Both action cards hang from a point of no size at the bottom left, so ActionsRise is
        // part of any position given to them.
        SceneObject views = Ui.Box("Views").Size(ViewWidth, ViewHeight).Add(
            Ui.Column(PopupParts.Owl(290), Ui.Heading("$galleryTab.empty$")).As(out popup.emptyNotice),
            Strip("Toys", toys),
            Strip("Films", films).Inactive(),
            Ui.Box("ActionsOrigin").Size(0).Pin(Anchor.BottomLeft, 0).Shift(0, ActionsRise).Add(Actions(toys), Actions(films)));
        // Has to follow Strip, which puts the component on an object; until then it has no owner
        // to give.
        popup.galleryContent = toys.Owner;

        SceneObject toysButton = PopupParts.Choice("toys", Icons.Cube, "$galleryTab.toys$", () => popup.ShowGifs(false), 270);
        SceneObject filmsButton = PopupParts.Choice("films", Icons.Film, "$galleryTab.films$", () => popup.ShowGifs(true), 270);
        // The films button goes first because true stands for films.
        popup.ViewChanged += showsGifs => PopupWidgets.ShowChoice(filmsButton, toysButton, showsGifs);
        return PopupFrame.Page(popup, "$galleryTab.title$").Column(views, Ui.Row(toysButton, filmsButton));
    }

    /// <summary>A gold frame for a 4:3 picture, which is disabled until it has something to show.</summary>
    public static SceneObject Framed(string name, float width, out Image picture) =>
        Ui.Box(name).Size(width + 2 * Rim, width * 3 / 4 + 2 * Rim).Add(
            Ui.Skinned("Rim", Skins.Rounded).Stretch().Tint(Theme.Gold),
            Ui.Skinned("Mat", Skins.Well).Stretch(Rim / 2),
            Ui.Icon(Icons.Film, 96, Theme.Lilac),
            Ui.Box("Picture").Stretch(Rim).With(new Image { Enabled = false }, out picture));

    /// <summary>
    /// The player goes on the inner object that carries the image, not on the frame.
    /// </summary>
    public static SceneObject Film(string name, float width, GifPlayer player)
    {
        SceneObject frame = Framed(name, width, out Image picture);
        picture.Owner.With(player);
        return frame;
    }

    /// <summary>
    /// The strip sits on the content that scrolls, but takes its scroll rectangle and mask from the
    /// scroll view around it.
    /// </summary>
    private static SceneObject Strip(string name, GalleryStrip strip)
    {
        SceneObject scroll = Ui.Scroll(ViewWidth, ViewHeight, horizontal: true).Named(name).Row().CentredWhenShort(out SceneObject content);
        content.With(strip);
        return scroll.Get(out strip.scroll_rect).Get(out strip.scroll_mask);
    }

    private static SceneObject Actions(GalleryStrip strip) =>
        Ui.Card("Actions").As(out strip.galleryElementPopup).Eased().Inactive()
            .Row(Ui.RoundButton(Icons.Share, strip.ShareElement, Tone.Green), Ui.RoundButton(Icons.Bin, strip.DeleteElement, Tone.Red));

    private static SceneObject ToyCell() =>
        Framed("Creation", CellWidth, out Image picture).Clickable()
            .With(new Gallery_Turntable_Element { ui_render = picture, period_seconds = 6 });

    /// <summary>
    /// Unlike the saved film on the colouring screen, a cell does not ask its player to cache
    /// frames.
    /// </summary>
    private static SceneObject FilmCell() =>
        Film("Creation", CellWidth, new GifPlayer { LargestWidth = (int)CellWidth }).Clickable().With<GalleryGifElement>();
}
