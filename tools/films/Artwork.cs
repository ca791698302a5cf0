using System.Text.RegularExpressions;

namespace Falvin.Tools.Films;

/// <summary>The drawings, as SVG definitions. Every puppet also gets a shadow and a solid shape, made by repainting it.</summary>
internal static partial class Artwork
{
    public const string Folder = "tools/films/art";

    private const string Ink = "#241B3A";
    private const string CutOut = "#FFF4DC";

    private static readonly Lazy<string> All = new(() =>
    {
        string puppets = Read("puppets.svg");
        return Read("scenery.svg") + puppets
            + Repaint(puppets, Look.Shadow, colour => colour == CutOut ? "#FFDF9A" : Ink)
            + Repaint(puppets, Look.Solid, _ => Ink);
    });

    public static string Definitions => All.Value;

    public static string IdOf(string puppet, Look look) => look == Look.Painted ? puppet : $"{look}-{puppet}";

    private static string Read(string file) => Defs().Match(File.ReadAllText(Path.Combine(Folder, file))).Value;

    private static string Repaint(string puppets, Look look, Func<string, string> paint) =>
        Colour().Replace(puppets, match => paint(match.Value)).Replace("id=\"", $"id=\"{IdOf("", look)}");

    [GeneratedRegex("<defs>.*</defs>", RegexOptions.Singleline)]
    private static partial Regex Defs();

    [GeneratedRegex("#[0-9A-F]{6}")]
    private static partial Regex Colour();
}

internal enum Look
{
    Painted,

    /// <summary>Dark, with light shining through its eyes and windows.</summary>
    Shadow,

    Solid,
}
