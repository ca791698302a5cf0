using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The game's languages, and the quick way to choose one before anybody is logged in.</summary>
internal static class LanguageSetup
{
    private static readonly Store[] Stores =
        [new("English", "GB", "en", "en"), new("Français", "FR", "fr", "fr"), new("Italiano", "IT", "it", "it")];

    public static SceneObject Build() => new SceneObject("Localization").With(new Localization { stores = Stores });

    /// <summary>The current flag, which opens the <see cref="Chooser"/>.</summary>
    public static SceneObject FlagButton() =>
        Ui.Picture(null, 92, Theme.SmallestTarget).Named("Flag").With(out Flag flag).Clickable(flag.OpenPopupLanguage);

    public static SceneObject Chooser()
    {
        var popup = new PopupLanguage();
        var outside = new Button();
        outside.Clicked += popup.ClosePopup;
        return Ui.Layer("LanguageChooser").With(popup).With<ClosedAtStart>().Add(
            Ui.Shade().Get(out popup.black).With(outside),
            Ui.Panel("$settings.language$").With<GivesWay>().As(out popup.container).Row(Stores.Select((store, index) => Choice(popup, store, index))));
    }

    private static SceneObject Choice(PopupLanguage popup, Store store, int index)
    {
        var selection = new LocalizationSelection();
        return SettingsScreens.LanguageCard(out selection.flag, out selection.label, $"{index}").Named(store.codeLang).With(selection)
            .Clickable(() =>
            {
                Localization.Instance?.OnChangeLanguage(new LangItem(store.name, store.codeLang, null, index));
                zel.Nuvik.instance?.set_language(store.codeLang);
                popup.ClosePopup();
            });
    }

    /// <summary>The popup has to wake once to be found, so it is built active.</summary>
    private sealed class ClosedAtStart : Component
    {
        protected override void OnWake() => Owner.Active = false;
    }
}
