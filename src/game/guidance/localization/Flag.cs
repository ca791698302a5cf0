/*
 * Compares the selected flag code with the last one shown after each frame's updates, and swaps
 * the picture only when it differs.
 */
using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows the selected language's flag on its object's image.</summary>
public sealed class Flag : Component
{
    private string current = "--";

    public void OpenPopupLanguage() => PopupLanguage.OpenPopup();

    protected override void OnLateUpdate()
    {
        if (current == Localization.codeFlag())
            return;
        current = Localization.codeFlag();
        Owner.Require<Image>().Sprite = Localization.FlagPicture(current);
    }
}
