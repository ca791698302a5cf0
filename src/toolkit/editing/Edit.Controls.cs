using Falvin.Engine.UI;

namespace kel;

// Each control returns its value as edited in this pass.
public partial struct Edit
{
    private const float TickWidth = 20;
    private const float BrowseWidth = 30;

    /// <summary>Where a file picker would open.</summary>
    public static string last_path = "Assets/";

    /// <summary>Filters for a file picker: pairs of a description and a list of extensions.</summary>
    public static readonly string[] IMAGE_FILES = ["Image files", "png,jpg,jpeg", "All files", "*"];

    /// <inheritdoc cref="IMAGE_FILES"/>
    public static readonly string[] DATA_FILES = ["Data files", "json,csv,txt", "All files", "*"];

    /// <summary>A running application shows no dialog: the path comes back as it is.</summary>
    public static string SelectFile(string title, string path, string[]? flt) => path;

    /// <inheritdoc cref="SelectFile"/>
    public static string SelectFolder(string title, string path, string[]? flt) => path;

    /// <summary>Shows a text and returns its width.</summary>
    public float Label(string s)
    {
        Gui.Label(Place(LN), s);
        return SizeOf(s).X;
    }

    public string TextField(string s, string? lab = null)
    {
        Rect field = NextControlArea(lab);
        Label(lab ?? "");
        return Gui.TextField(field, s);
    }

    public string TextArea(string s) => Gui.TextArea(Place(2 * LN), s);

    /// <summary>True in the pass in which it is clicked.</summary>
    public bool Button(string lab, object? opts = null) => Gui.Button(Place(LN), lab);

    /// <summary>A tick box, by default just wide enough for its label.</summary>
    public bool Toggle(bool v, string lab, object? opts = null) =>
        Gui.Toggle(Reserve(c.Width < 1 ? SizeOf(lab).X + TickWidth : -1), v, lab);

    public string FilePathField(string s, string? lab, string tit, string[]? flt = null) =>
        PathField(ref s, lab) ? SelectFile(tit, s, flt) : s;

    public string FolderPathField(string s, string? lab, string tit, string[]? flt = null) =>
        PathField(ref s, lab) ? SelectFolder(tit, s, flt) : s;

    private bool PathField(ref string path, string? label)
    {
        size(cv.Width - BrowseWidth);
        path = TextField(path, label);
        right();
        return Button("...");
    }
}
