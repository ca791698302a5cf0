using System.Text.RegularExpressions;

namespace kel;

/// <summary>A grid of texts loaded from comma-separated text.</summary>
public partial class TextsGrid
{
    /// <summary>For the owner to mark the grid as consumed; a new load clears it.</summary>
    public bool used;

    public int cols { get; private set; } = -1;

    public int rows { get; private set; } = -1;

    /// <summary>The cells by column and row, with one spare column and row; null where a line had no field.</summary>
    public string?[,]? data { get; private set; }

    public bool isReady => !used && data is not null && cols > 0 && rows > 0;

    public string? this[int r, int c] => data is null ? "" : data[c, r];

    public static string?[,] SplitCsvGrid(string csvText)
    {
        string[][] lines = [.. csvText.Split('\n').Select(SplitCsvLine)];
        string?[,] grid = new string?[lines.Max(fields => fields.Length) + 1, lines.Length + 1];
        for (int y = 0; y < lines.Length; y++)
        {
            for (int x = 0; x < lines[y].Length; x++)
                grid[x, y] = lines[y][x].Replace("\"\"", "\"");
        }

        return grid;
    }

    /// <summary>The line's fields, without their outer quotes; doubled quotes stay doubled.</summary>
    public static string[] SplitCsvLine(string line) => [.. Field().Matches(line).Select(match => match.Groups["text"].Value)];

    public IEnumerator LoadFromUrl(string url)
    {
        used = false;
        return sys.LoadFromWWW(url, loaded, nocache: true);
    }

    public IEnumerator LoadFromLocalUrl(string url)
    {
        used = false;
        return sys.LoadFromURL(url, loaded);
    }

    private void loaded(Download? response)
    {
        if (response?.Text is not { Length: > 0 } text)
            return;

        data = SplitCsvGrid(text);
        cols = data.GetUpperBound(0);
        rows = data.GetUpperBound(1);
    }

    [GeneratedRegex(""""(?:(?<text>(?=[,\r\n]))|"(?<text>(?:[^"]|"")+)"|(?<text>[^,\r\n]+)),?"""")]
    private static partial Regex Field();
}
