/*
 * Builds one button per language each time the page is enabled and marks the one whose code the
 * backend names. A click goes to Choose, which moves the highlight and calls
 * Backend.on_change_language. langSelected carries the choice to OnDisable, which hands it to the
 * backend even when nothing was clicked.
 */
namespace Falvin.Shell;

/// <summary>The list of languages. A click changes the texts at once; the backend stores the choice when the page goes.</summary>
public sealed class LanguagePopup : SettingsPage
{
    public readonly List<LangItem> langItems = [];
    public SceneObject flagContainer = null!;
    public Template flagButtonPrefab = null!;

    private readonly List<FlagButtonPrefab> flagButtons = [];
    private string langSelected = "--";

    /// <summary>The language that was chosen last.</summary>
    public LangItem langItem { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        langSelected = Backend.get_language();
        Backend.init_list?.Invoke(langItems);

        // The buttons of an earlier opening go first, from the container and from the list;
        // otherwise Choose would go on setting highlights on them.
        PopupWidgets.Empty(flagContainer);
        flagButtons.Clear();
        foreach (LangItem item in langItems)
        {
            FlagButtonPrefab entry = flagButtonPrefab.Spawn(flagContainer).Named(item.code).Require<FlagButtonPrefab>();
            entry.label.Text = item.label;
            entry.flag.Sprite = item.flag;
            entry.button.Clicked += () => Choose(item);
            entry.highlight.Active = langSelected == item.code;
            flagButtons.Add(entry);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        zel.Nuvik.instance?.set_language(langSelected);
    }

    private void Choose(LangItem item)
    {
        (langSelected, langItem) = (item.code, item);
        foreach (FlagButtonPrefab entry in flagButtons)
            entry.highlight.Active = entry.label.Text == item.label;
        Backend.on_change_language?.Invoke(item);
    }
}
