using System.Globalization;
using Falvin.Engine.UI;

namespace Falvin.Game;

public sealed partial class Localization
{
    public const char DELIMITER = '$';

    private const float SmallestFontSize = 10;

    /// <summary>
    /// The text of a reference ("$key$") in the current language. What is not a reference comes back marked with "(#)",
    /// and a key without a text marked with "*".
    /// </summary>
    /// <param name="delimiter">Not used: it is always '$'.</param>
    public static string getTranslation(string? txt, char delimiter = DELIMITER)
    {
        if (txt is null)
            return "";
        return hasDelimiter(txt) ? getTranslationByKey(txt.Split(DELIMITER, 3)[1]) : txt + "(#)";
    }

    public static string getTranslationByKey(string idx) =>
        hasDelimiter(idx) ? getTranslation(idx) : (idx.Length > 1 ? Languages.TextOf(idx) : null) ?? idx + "*";

    public static bool hasDelimiter(string txt) => txt.StartsWith(DELIMITER);

    public static string Delimiter(string key) => $"{DELIMITER}{key}{DELIMITER}";

    public static string Delimiter(int n) => Delimiter(n.ToString(CultureInfo.InvariantCulture).PadLeft(3, '0'));

    /// <summary>Shows the text of a reference on a label, which shrinks it to fit.</summary>
    public static void SetText(Label? textObject, string? localizedKey, bool upperCase = false)
    {
        if (textObject is null)
            return;
        string text = getTranslation(localizedKey);
        textObject.Text = upperCase ? text.ToUpperInvariant() : text;
        (textObject.ShrinksToFit, textObject.MinFontSize) = (true, SmallestFontSize);
    }
}
