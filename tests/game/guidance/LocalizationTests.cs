/*
 * Checks text lookup, language choice and the tool that edits the string file. Localization is
 * spawned as a component and stepped once before each test, after which the tests reach it through
 * static calls as well as through the instance. Its two stores, English and French, are the only
 * languages offered.
 */
using Falvin.Engine.UI;

namespace Falvin.Game.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly Localization localization = new() { stores = [new("English", "GB", "en", "en"), new("Français", "FR", "fr", "fr")] };

    public LocalizationTests()
    {
        new SceneObject().With(localization).Spawn();
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A key runs from the first dollar sign to the next one or to the end. A missing key comes
    /// back with a star, text without a dollar sign with "(#)", and null as an empty string.
    /// </summary>
    [Theory]
    [InlineData("$yes$Never shown", "Yes")]
    [InlineData("$yes", "Yes")]
    [InlineData("$absent$", "absent*")]
    [InlineData("$$", "*")]
    [InlineData("plain", "plain(#)")]
    [InlineData("", "(#)")]
    [InlineData(null, "")]
    public void AnyTextCanBeLookedUp(string? text, string expected) => Assert.Equal(expected, Localization.getTranslation(text));

    /// <summary>
    /// A culture code or an English language name will do, but a known region behind an unknown
    /// language, as in "xx-FR", falls back to English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("French", "fr")]
    [InlineData("xx-FR", "en")]
    [InlineData("", "en")]
    public void TheFlagFollowsTheNearestLanguage(string asked, string expected)
    {
        Ui.Canvas("Screen").Add(Ui.Picture(null, 10, 10).With<Flag>().Get(out Image flag)).Spawn();
        Localization.setLanguage(asked);
        engine.Step();

        Assert.Equal((expected, "art/flags/" + expected), (Languages.Current.LanguageCode, flag.Sprite?.Name));
    }

    [Fact]
    public void ADropdownOffersTheLanguagesAndStoresTheChoice()
    {
        Ui.Canvas("Screen").Add(Ui.Dropdown([]).Get(out Dropdown drop)).Spawn();
        localization.InitDropdown(drop);
        drop.Changed += _ => localization.OnChangeLanguage(drop);

        engine.Click("Dropdown");
        engine.Click("Français");

        Assert.Equal(("Oui", 1, "Français"), ("yes".Localize(), StoredSettings.GetInt("langSelected"), drop.Caption!.Text));
    }

    [Fact]
    public void TheStringToolFindsNumbersAndClearsKeys()
    {
        AtomicFile.Write(LocalizationStringTool.FilePath, new string('\n', 117) + "</root>\n");

        // The order matters, because numbers count up per prefix. The last text differs from the
        // first only in its line break, so it gets the existing key although no prefix is asked
        // for.
        string[] keys = [Key("two\nlines", true), Key("other", true), Key("bare", false), Key("two\r\nlines", false)];
        LocalizationStringTool.ClearAllKey('C');

        Assert.Equal(["C_._0001", "C_._0002", "_._0001", "C_._0001"], keys);
        Assert.Equal(
            ["\t<data name=\"_._0001\" xml:space=\"preserve\">", "\t\t<value>bare</value>", "\t</data>", "</root>"],
            File.ReadLines(LocalizationStringTool.FilePath).Skip(117));

        static string Key(string text, bool withPrefix) => LocalizationStringTool.CheckKey(text, withPrefix, "C");
    }
}
