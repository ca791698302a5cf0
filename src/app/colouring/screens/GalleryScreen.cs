using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The gallery's popup.</summary>
internal static class GalleryScreen
{
    private const float ViewWidth = 900;
    private const float ViewHeight = 380;
    private const float CellWidth = 380;
    private const float Rim = 12;

    /// <summary>From a cell's middle up to the foot of its share and delete buttons.</summary>
    private const float ActionsRise = 84;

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

        SceneObject views = Ui.Box("Views").Size(ViewWidth, ViewHeight).Add(
            Ui.Column(PopupParts.Owl(290), Ui.Heading("$galleryTab.empty$")).As(out popup.emptyNotice),
            Strip("Toys", toys),
            Strip("Films", films).Inactive(),
            Ui.Box("ActionsOrigin").Size(0).Pin(Anchor.BottomLeft, 0).Shift(0, ActionsRise).Add(Actions(toys), Actions(films)));
        popup.galleryContent = toys.Owner;

        SceneObject toysButton = PopupParts.Choice("toys", Icons.Cube, "$galleryTab.toys$", () => popup.ShowGifs(false), 270);
        SceneObject filmsButton = PopupParts.Choice("films", Icons.Film, "$galleryTab.films$", () => popup.ShowGifs(true), 270);
        popup.ViewChanged += showsGifs => PopupWidgets.ShowChoice(filmsButton, toysButton, showsGifs);
        return PopupFrame.Page(popup, "$galleryTab.title$").Column(views, Ui.Row(toysButton, filmsButton));
    }

    /// <summary>A 4:3 picture on a card, for a component to fill.</summary>
    public static SceneObject Framed(string name, float width, Component? filler = null)
    {
        SceneObject picture = Ui.Box("Picture").Size(width, width * 3 / 4).With(new Image { Enabled = false });
        return Ui.Box(name).Size(width + 2 * Rim, width * 3 / 4 + 2 * Rim)
            .Add(Ui.Skinned("Rim", Skins.Rounded).Stretch().Tint(Theme.Gold), Ui.Skinned("Mat", Skins.Well).Stretch(Rim / 2))
            .Add(filler is null ? picture : picture.With(filler));
    }

    private static SceneObject Strip(string name, GalleryStrip strip)
    {
        SceneObject scroll = Ui.Scroll(ViewWidth, ViewHeight, horizontal: true).Named(name).Row().CentredWhenShort(out SceneObject content);
        content.With(strip);
        return scroll.Get(out strip.scroll_rect).Get(out strip.scroll_mask);
    }

    private static SceneObject Actions(GalleryStrip strip) =>
        Ui.Card("Actions").As(out strip.galleryElementPopup).Eased().Inactive()
            .Row(Ui.RoundButton(Icons.Share, strip.ShareElement, Tone.Green), Ui.RoundButton(Icons.Bin, strip.DeleteElement, Tone.Red));

    private static SceneObject ToyCell()
    {
        SceneObject cell = Framed("Creation", CellWidth).Clickable();
        return cell.With(new Gallery_Turntable_Element { ui_render = cell.FindChild("Picture")!.Require<Image>(), period_seconds = 6 });
    }

    private static SceneObject FilmCell() =>
        Framed("Creation", CellWidth, new GifPlayer { LargestWidth = (int)CellWidth }).Clickable().With<GalleryGifElement>();
}
