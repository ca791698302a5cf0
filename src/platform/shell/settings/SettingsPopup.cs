/*
 * Shows the music and sound switches and opens the sub-pages. On enabling, the stored values run
 * through the public ToggleMusic and ToggleSFX, so opening the page also writes each value back
 * and reports it to analytics. Both toggles share ShowSwitch, and the page methods share OpenPage,
 * which reports the click before it opens the page.
 */
namespace Falvin.Shell;

/// <summary>The hand, the music and the sounds, and the way to the language, legal and credits pages.</summary>
public sealed class SettingsPopup : HandChoicePopup
{
    public SceneObject musicOnButton = null!;
    public SceneObject musicOffButton = null!;
    public SceneObject sfxOnButton = null!;
    public SceneObject sfxOffButton = null!;

    public void ToggleMusic(bool value)
    {
        ShowSwitch(musicOnButton, musicOffButton, AN_OPTION.MUSIC, value);
        Backend.enable_music(value);
    }

    public void ToggleSFX(bool value)
    {
        ShowSwitch(sfxOnButton, sfxOffButton, AN_OPTION.SOUNDEFFECTS, value);
        Backend.enable_sfx(value);
    }

    public void ChooseLanguage() => OpenPage("settings_language", Popup.Type.LANGUAGE);

    public void ShowLegals() => OpenPage("settings_legal", Popup.Type.LEGALS);

    public void ShowCredits() => OpenPage("settings_credits", Popup.Type.CREDITS);

    protected override void OnEnable()
    {
        base.OnEnable();
        ToggleMusic(Backend.get_music_on());
        ToggleSFX(Backend.get_sfx_on());
        // In a game the tab is left as base.OnEnable set it; only outside one is it enabled here.
        if (!zel.Nuvik.isInGame)
            Manager.EnableTab(true);
    }

    private static void ShowSwitch(SceneObject onButton, SceneObject offButton, AN_OPTION option, bool value)
    {
        PopupWidgets.ShowChoice(onButton, offButton, value);
        AnalyticsNuvik.OptionsAction(option, value ? AN_OPTION_ACTION.ON : AN_OPTION_ACTION.OFF);
    }

    private static void OpenPage(string eventName, Popup.Type page)
    {
        Navigation.Clicked(AN_UI_LOCATION.SETTINGS, eventName);
        PopupManager.OpenPopup(page);
    }
}
