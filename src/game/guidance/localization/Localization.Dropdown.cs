using Falvin.Engine.UI;

namespace Falvin.Game;

public sealed partial class Localization
{
    /// <summary>Told when the language popup opens. A drop-down opens its list by itself, so there is nothing to do.</summary>
    public static void ShowDropdown() { }

    /// <summary>Fills the first drop-down in the scene with the languages.</summary>
    public void InitDropdown(Dropdown drop)
    {
        drop = Scenes.Find<Dropdown>() ?? drop;
        drop.Options = [.. stores.Select(offer => new DropdownOption(offer.name, FlagPicture(offer.codeFlag)))];
        FollowBackend();
        drop.Value = storeSelected;
        SetGfxStore(drop);
    }

    public void OnChangeLanguage(Dropdown drop)
    {
        Select(drop.Value);
        SetGfxStore(drop);
    }

    /// <summary>Shows the selected language in a drop-down's caption, at the end of the frame.</summary>
    public void SetGfxStore(Dropdown drop) => StartTask(RefreshCaption(drop));

    private IEnumerator RefreshCaption(Dropdown drop)
    {
        yield return Wait.EndOfFrame;
        drop.Caption?.Text = stores[storeSelected].name;
        drop.CaptionImage?.Sprite = FlagPicture(codeFlag());
    }
}
