using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace kel;

/// <summary>
/// Builds indented text: <c>ln</c> writes an indented line, <c>w</c> bare text, <c>++</c> and <c>--</c> change the level.
/// </summary>
public partial class Texts(int n)
{
    private readonly StringBuilder sb = new(n);

    /// <summary>The number of tabs before each line.</summary>
    public int indent { get; private set; }

    public static Texts operator ++(Texts texts)
    {
        texts.indent++;
        return texts;
    }

    public static Texts operator --(Texts texts)
    {
        texts.indent = Math.Max(0, texts.indent - 1);
        return texts;
    }

    /// <summary>Replaces each backslash-u escape of four hexadecimal digits by its character.</summary>
    public static string GetStringFromUnicode(string data) =>
        UnicodeEscape().Replace(data, escape => ((char)Convert.ToUInt16(escape.Groups[1].Value, 16)).ToString());

    /// <summary>Empties the text and keeps the level.</summary>
    public void reset() => sb.Clear();

    /// <summary>Appends the indentation and returns it.</summary>
    public string ind()
    {
        string tabs = new('\t', indent);
        w(tabs);
        return tabs;
    }

    public void ln() => sb.AppendLine();

    public void ln(string s)
    {
        ind();
        sb.AppendLine(s);
    }

    public void ln(string fmt, params ReadOnlySpan<object?> args) => ln(string.Format(CultureInfo.InvariantCulture, fmt, args));

    public void w(string s) => sb.Append(s);

    public void w(string fmt, params ReadOnlySpan<object?> args) => sb.AppendFormat(CultureInfo.InvariantCulture, fmt, args);

    /// <summary>Appends a file's text; a missing file appends nothing.</summary>
    public bool inject(string filepath)
    {
        w(kel.LoadText(filepath));
        return true;
    }

    public bool Save(string path, bool createpath = true) => kel.SaveText(path, ToString(), createpath);

    public override string ToString() => sb.ToString();

    [GeneratedRegex(@"\\[Uu]([0-9A-Fa-f]{4})")]
    private static partial Regex UnicodeEscape();
}
