using System.Text.RegularExpressions;

namespace Falvin.App.Tests;

/// <summary>The names that the program can ask for, as far as its source and its data files show.</summary>
internal sealed partial class Mentions
{
    private readonly string code;
    private readonly HashSet<string> beginnings = [];
    private readonly HashSet<string> parts = ["/"];

    public Mentions()
    {
        code = string.Join('\n', FilesIn("src", "*.cs").Concat(FilesIn("content/shaders", "*.glsl")).Select(File.ReadAllText));
        Read(code);
        foreach (string file in FilesIn("content", "*.json").Where(file => !file.Contains("texts")))
            Read(File.ReadAllText(file));
    }

    /// <summary>The strings that are written out whole.</summary>
    public HashSet<string> Literals { get; } = [];

    public IEnumerable<string> Like(string pattern) => Literals.Where(text => Regex.IsMatch(text, pattern));

    /// <summary>What the first group of a pattern finds in the code.</summary>
    public IEnumerable<string> Find(string pattern) => Regex.Matches(code, pattern).Select(match => match.Groups[1].Value);

    /// <summary>Whether a name is written out, or can be put together from a beginning that the code adds to and other strings.</summary>
    public bool CanSpell(string name) =>
        Literals.Contains(name)
        || beginnings.Any(start => name.StartsWith(start, StringComparison.Ordinal) && CanEnd(name[start.Length..]));

    private static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.EnumerateFiles(Repository.PathOf(folder), pattern, SearchOption.AllDirectories);

    [GeneratedRegex("""//.*|'(?:\\.|[^'\\])'|\$"(?<made>(?:\\.|\{[^}\n]*\}|[^"\\\n])*)"|"(?<plain>(?:\\.|[^"\\\n])*)"(?<more>\s*\+)?""")]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    private bool CanEnd(string rest) =>
        rest.All(char.IsAsciiDigit) || Enumerable.Range(1, rest.Length).Any(cut => parts.Contains(rest[..cut]) && CanEnd(rest[cut..]));

    private void Read(string source)
    {
        foreach (Match match in CommentOrString().Matches(source))
        {
            if (match.Groups["made"] is { Success: true, Value: var made })
            {
                string[] pieces = Hole().Split(made);
                Begin(pieces[0]);
                parts.UnionWith(pieces);
                foreach (Match hole in Hole().Matches(made))
                    Read(hole.Value);
            }
            else if (match.Groups["plain"] is { Success: true, Value: var plain })
            {
                parts.Add(plain);
                if (match.Groups["more"].Success)
                    Begin(plain);
                else
                    Literals.Add(plain);
                if (plain.Contains('/'))
                    Begin(plain + "/");
            }
        }
    }

    private void Begin(string start)
    {
        if (start.Any(char.IsLetter))
            beginnings.Add(start);
    }
}
