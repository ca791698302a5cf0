using System.Text.RegularExpressions;

namespace Falvin.Tools.Sounds;

/// <summary>A chord symbol such as F, Gm7 or C/E, as pitch classes.</summary>
internal sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    private const int Octave = 12;
    private const int LowestBassKey = 36;
    private const int LowestChordKey = 53;

    private static readonly Dictionary<string, int[]> IntervalsByQuality = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    public int BassKey => LowestBassKey + Bass;

    /// <summary>The bass's partner in an oom-pah: the fifth, or the root of an inverted chord.</summary>
    public int SecondBassKey => LowestBassKey + (Bass == Root ? Root + 7 : Root) % Octave;

    public static Chord Parse(string symbol)
    {
        Match match = Symbol().Match(symbol);
        if (!match.Success || !IntervalsByQuality.TryGetValue(match.Groups[2].Value, out int[]? intervals))
            throw new FormatException($"\"{symbol}\" is not a chord");

        int root = PitchClass(match.Groups[1].Value);
        return new Chord(root, match.Groups[3].Success ? PitchClass(match.Groups[3].Value) : root, intervals);
    }

    /// <summary>The semitones from C up to a note name such as "F#" or "Bb".</summary>
    public static int PitchClass(string name) => "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>The nth chord tone, from 1, above a fixed floor: successive chords thus move by the smallest steps.</summary>
    public int Tone(int number) =>
        Enumerable.Range(LowestChordKey, 4 * Octave).Where(key => Intervals.Contains((key - Root) % Octave)).ElementAt(number - 1);

    [GeneratedRegex("^([A-G][#b]?)([a-z7]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
