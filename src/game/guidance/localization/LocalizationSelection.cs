using System.Globalization;
using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows one language's name and flag. The label starts out holding the index of its store.</summary>
public sealed class LocalizationSelection : Component
{
    public Label label = null!;
    public Image flag = null!;

    protected override void OnStart()
    {
        Store store = Localization.GetStore(int.TryParse(label.Text, CultureInfo.InvariantCulture, out int index) ? index : 0);
        label.Text = store.name;
        flag.Sprite = Localization.FlagPicture(store.codeFlag);
    }
}
