/*
 * Builds picture pages on a plain BasePopup, which needs no fields filled. Steps makes an arrow
 * and a card for each picture and skips the first arrow, so three pictures give card, arrow, card,
 * arrow, card, and none give an empty row.
 */
using Falvin.Engine.UI;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>The popups that mostly show pictures.</summary>
internal static class PictureScreens
{
    public static SceneObject Gallery() =>
        Page(new BasePopup(), "$galleryTab.title$").Column(Owl(340), Ui.Heading("$galleryTab.empty$"));

    /// <summary>A how-to without words.</summary>
    public static SceneObject Steps(params Sprite[] pictures) =>
        Page(new BasePopup(), "$howTo.title$").Row(pictures.SelectMany(picture => new[]
        {
            Ui.Icon(Icons.Next, 56, Theme.Gold),
            Ui.Card().Column(Ui.Icon(picture, 180)),
        }).Skip(1));
}
