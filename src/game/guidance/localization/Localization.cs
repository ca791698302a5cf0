using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.Game;

/// <summary>Holds the languages on offer and the selected one.</summary>
public sealed partial class Localization : Component
{
    public const string NO_SET_LANGUAGE = "NONE";
    public const string DEFAULT_LANGUAGE = "en";

    private const string SelectionSetting = "langSelected";

    /// <summary>The languages in the order they are shown.</summary>
    public Store[] stores = [];

    public int storeSelected;

    static Localization() => Runtime.Stopped += () => language = DEFAULT_LANGUAGE;

    public static Localization? Instance { get => field.IfAlive(); private set; }

    /// <summary>The code of the language that was last applied.</summary>
    public static string language { get; private set; } = DEFAULT_LANGUAGE;

    /// <summary>The index of the selected store. A negative one is ignored.</summary>
    public static int store
    {
        get => Required.storeSelected;
        set => Required.storeSelected = value >= 0 ? value : store;
    }

    private static Localization Required => Instance ?? throw new InvalidOperationException("There is no localization component.");

    public static string getLanguage() => language;

    /// <summary>Applies the nearest supported language to a code, and selects its store. Null and "NONE" ask for the device's.</summary>
    public static void setLanguage(string? lang)
    {
        EngineLog.Info($"Language received {lang}");
        Culture? culture = lang is null or NO_SET_LANGUAGE ? Languages.DeviceCulture : Languages.Find(lang);
        culture ??= lang is { Length: >= 2 } ? Languages.Find(lang[..2]) : null;
        language = culture?.LanguageCode ?? DEFAULT_LANGUAGE;
        Instance?.SelectStoreOfLanguage();
        Languages.Change(language);
        EngineLog.Info($"Language set {language}");
    }

    public static Store GetStore(int idx) => Required.stores[idx];

    public static string codeLang() => GetStore(store).codeLang;

    /// <summary>The code of the language with that name, or of the first one when there is none.</summary>
    public static string codeLang(string name) =>
        GetStore(Math.Max(Array.FindIndex(Required.stores, offer => offer.name == name), 0)).codeLang;

    public static string codeFlag() => GetStore(store).codeFlag;

    public static string codeStore() => GetStore(store).codeStore;

    /// <summary>Fills the language popup's list.</summary>
    public void InitList(List<LangItem> langItems)
    {
        langItems.Clear();
        langItems.AddRange(stores.Select((offer, index) => new LangItem(offer.name, offer.codeLang, FlagPicture(offer.codeFlag), index)));
        FollowBackend();
    }

    public void OnChangeLanguage(LangItem li) => Select(li.index);

    internal static Sprite? FlagPicture(string codeFlag) => Sprite.Find("art/flags/" + codeFlag);

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        zel.Nuvik.instance?.init_list += InitList;
        zel.Nuvik.instance?.on_change_language += OnChangeLanguage;
        FollowBackend();
        setLanguage(language);
    }

    private void Select(int index)
    {
        storeSelected = index;
        setLanguage(codeLang());
        StoredSettings.Set(SelectionSetting, storeSelected);
    }

    private void FollowBackend()
    {
        language = zel.Nuvik.instance?.get_language() ?? language;
        SelectStoreOfLanguage();
    }

    private void SelectStoreOfLanguage()
    {
        // Two stores may share a language, and the one that was picked stays picked.
        if (stores.ElementAtOrDefault(storeSelected).codeLang != language
            && Array.FindIndex(stores, offer => offer.codeLang == language) is >= 0 and int index)
            storeSelected = index;
    }
}
