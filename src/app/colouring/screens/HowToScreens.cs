using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The two lessons without words.</summary>
internal static class HowToScreens
{
    /// <summary>Print, colour, show, and there is the toy.</summary>
    public static SceneObject Colouring() => Steps("$howTo.title$", 186, "how-print", "how-colour", "how-show", "how-toy");

    /// <summary>Stick the page on cardboard, keep its corners free, and give it light.</summary>
    public static SceneObject Cardboard() => Steps("$howTo.flat$", 250, "flat-glue", "flat-corners", "flat-light");

    private static SceneObject Steps(string title, float width, params string[] pictures) =>
        PopupFrame.Page(new BasePopup(), title).Column(
            Ui.Row(pictures.Select((picture, i) =>
                Ui.Card().Column(Ui.Title($"{i + 1}"), Ui.Picture(ColouringScreen.Art(picture), width, width * 15 / 13))
                    .Gap(0).Padding(12).Eased(0.15f * i))).Gap(16),
            Ui.Button(Icons.Tick, "$ok$", () => PopupManager.instance!.CloseTab(), Tone.Green).MinWidth(220));
}
