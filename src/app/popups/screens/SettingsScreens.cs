/*
 * Builds the settings popup and the language popup. Settings binds its switches to SettingsPopup
 * through out parameters, while Language gives LanguagePopup a template that makes one entry per
 * call. LanguageCard knows neither popup: it hands its flag and label back to the caller, and
 * LanguageEntry keeps them in a FlagButtonPrefab.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using static Falvin.App.PopupFrame;
using static Falvin.App.PopupParts;

namespace Falvin.App;

/// <summary>The settings that a child uses.</summary>
internal static class SettingsScreens
{
    public static SceneObject Settings()
    {
        var popup = new SettingsPopup();
        // It gets no icon, because the flag below is added in front of its text.
        SceneObject language = Ui.Button(null, "$settings.language$", popup.ChooseLanguage).FillWidth();
        Ui.Picture(null, 60, 42).With<Flag>().As(out SceneObject flag).SetParent(language);
        // The index is a place among the parent's children, so it is set after SetParent; 0 puts
        // the flag before what the button already holds.
        flag.SiblingIndex = 0;

        return Page(popup, "$settings.title$").Column(
            Ui.Row(
                Ui.Well("Hand").Column(HandPicture(popup, 230), HandButtons(popup, 224)).Gap(Theme.SmallGap).FillHeight(),
                Ui.Column(
                    Sound("Music", "$settings.music$",
                        Switch(Icons.Music, Icons.Mute, popup.ToggleMusic, out popup.musicOnButton, out popup.musicOffButton)),
                    Sound("Sounds", "$settings.sounds$",
                        Switch(Icons.Sound, Icons.Mute, popup.ToggleSFX, out popup.sfxOnButton, out popup.sfxOffButton)))
                .FillWidth().FillHeight()).FillWidth().FillHeight(),
            Ui.Row(
                language,
                Ui.Button(Icons.Shield, "$settings.parents$", popup.ShowLegals).FillWidth(),
                Ui.Button(Icons.Heart, "$settings.credits$", popup.ShowCredits).FillWidth()).FillWidth())
                    .Padding(new Edges(0, 0, 0, Theme.SmallGap));

        // Gives music and sounds the same panel. The caller builds the switch, since each one
        // fills different fields of the popup.
        static SceneObject Sound(string name, string text, SceneObject buttons) =>
            Ui.Well(name).Column(Ui.Heading(text), buttons).Gap(Theme.SmallGap).Padding(Theme.SmallGap).FillWidth().FillHeight();
    }

    /// <summary>
    /// The row of flags starts empty and is handed to the popup as flagContainer, together with the
    /// template for what goes in it.
    /// </summary>
    public static SceneObject Language()
    {
        var popup = new LanguagePopup { flagButtonPrefab = new Template(LanguageEntry) };
        return Page(popup, "$settings.language$")
            .Column(Lit(Ui.Icon(Icons.Globe, 130, Theme.Gold).Swaying(8), 300), Ui.Row().Gap(30).As(out popup.flagContainer))
            .Gap(Theme.WideGap);
    }

    /// <summary>A flag over a language's name.</summary>
    public static SceneObject LanguageCard(out Image flag, out Label label, string text = "") =>
        Ui.Card("Language").Column(Ui.Picture(null, 200, 140).Get(out flag), Ui.Heading(text).Get(out label))
            .Gap(Theme.SmallGap).Padding(24);

    /// <summary>
    /// Clickable comes before Get, so that the card has a button to find. The highlight is added
    /// last, over a card that is otherwise complete.
    /// </summary>
    private static SceneObject LanguageEntry()
    {
        var entry = new FlagButtonPrefab();
        return LanguageCard(out entry.flag, out entry.label).With(entry).Clickable().Get(out entry.button)
            .Add(Ui.Highlight().As(out entry.highlight));
    }
}
