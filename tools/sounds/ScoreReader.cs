/*
 * Builds scores from text, one line at a time. A sound line starts a new score, and the lines
 * after it add chords, parts and phrases to the latest score, with notes going to its latest part.
 * The order of lines therefore matters: a part must come before its phrases, and chords before the
 * notes that are named relative to them. Phrases pass from PlacePhrase, which picks the beats,
 * through ReadPhrase to ReadKey, which picks the pitch.
 */
namespace Falvin.Tools.Sounds;

/// <summary>Reads the score notation that README.md describes.</summary>
internal static class ScoreReader
{
    /// <summary>
    /// Beats are sums of fractions, so they can miss a bar line by a rounding error.
    /// </summary>
    private const double Tolerance = 1e-6;

    public static List<Score> Read(string path)
    {
        List<Score> scores = [];
        foreach ((int index, string line) in File.ReadLines(path).Index())
        {
            try
            {
                ReadLine(scores, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
            {
                // These types also cover a line that comes too early, such as a phrase before any
                // sound, since indexing an empty list throws an ArgumentException.
                throw new FormatException($"{path}({index + 1}): {error.Message}", error);
            }
        }

        return scores;
    }

    private static void ReadLine(List<Score> scores, string[] words)
    {
        switch (words)
        {
            case [] or ["#", ..]:
                break;
            case ["sound", string name, .. var settings]:
                scores.Add(new Score(name, ReadSettings(settings)));
                break;
            case ["chords", .. var symbols]:
                ReadChords(scores[^1], symbols);
                break;
            case ["part", string instrument, .. var settings]:
                scores[^1].Parts.Add(new Part(Enum.Parse<Instrument>(instrument, ignoreCase: true), ReadSettings(settings)));
                break;
            // Takes whatever the cases above did not, so a new keyword needs its case before this
            // one.
            case [string places, .. var notes]:
                // "1,5-8:" puts the same phrase at bar 1 and again over bars 5 to 8.
                foreach (string place in places.TrimEnd(':').Split(','))
                    PlacePhrase(scores[^1], place, notes);
                break;
        }
    }

    /// <summary>
    /// A bare word such as "loop" gets the value 1. A setting given twice throws, as the dictionary
    /// takes a key once.
    /// </summary>
    private static Dictionary<string, double> ReadSettings(string[] settings) =>
        settings.Select(setting => setting.Split('=')).ToDictionary(pair => pair[0], pair => pair.Length > 1 ? double.Parse(pair[1]) : 1);

    private static void ReadChords(Score score, string[] symbols)
    {
        foreach (string bar in string.Join(' ', symbols).Split('|'))
        {
            string[] chords = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The chords of a bar share it equally, each stored with the beat where it ends. With
            // four beats, "F | C G7" gives the ends 4, 6 and 8. With no chords yet, the default
            // End of 0 starts the count.
            foreach (string chord in chords)
                score.Chords.Add((score.Chords.LastOrDefault().End + score.BeatsPerBar / chords.Length, Chord.Parse(chord)));
        }
    }

    private static void PlacePhrase(Score score, string place, string[] notes)
    {
        int[] bars = [.. place.Split('-').Select(int.Parse)];
        // Bars count from 1 and beats from 0. With four beats to a bar, "5-8" starts at beat 16
        // and repeats the phrase until beat 32. Only whole phrases are placed, so the last may run
        // past the end.
        double beat = (bars[0] - 1) * score.BeatsPerBar;
        do
            beat = ReadPhrase(score, beat, notes);
        while (bars.Length > 1 && beat < bars[1] * score.BeatsPerBar - Tolerance);
    }

    /// <returns>The beat at which the phrase ends.</returns>
    private static double ReadPhrase(Score score, double beat, string[] notes)
    {
        // A length holds for the following notes until another is given: "1:0.5 3 5" is three
        // notes of half a beat.
        double length = 1;
        foreach (string note in notes)
        {
            if (note == "|")
            {
                // IEEERemainder measures to the nearest bar line, so a beat just short of it gives
                // almost 0, where % would give almost a whole bar.
                if (Math.Abs(Math.IEEERemainder(beat, score.BeatsPerBar)) > Tolerance)
                    throw new FormatException($"bar {(int)(beat / score.BeatsPerBar) + 1} does not add up");
                continue;
            }

            string[] fields = note.Split(':');
            if (fields.Length > 1)
                length = double.Parse(fields[1]);
            // Pitches joined by "+" start together. A "-" adds no note, but the beat still moves
            // on below, which makes it a rest.
            foreach (string pitch in fields[0].Split('+').Where(pitch => pitch != "-"))
                score.Parts[^1].Notes.Add(new Note(beat, length, ReadKey(score, beat, pitch)));
            beat += length;
        }

        return beat;
    }

    /// <summary>
    /// "b", "f" and the digits follow the chord at that beat, while a name with an octave is a
    /// fixed key: "C4" is 0 + 12 * 5 = 60, and "F#3" is 6 + 12 * 4 = 54.
    /// </summary>
    private static int ReadKey(Score score, double beat, string pitch) => pitch switch
    {
        "b" => score.ChordAt(beat).BassKey,
        "f" => score.ChordAt(beat).SecondBassKey,
        [>= '1' and <= '9'] => score.ChordAt(beat).Tone(pitch[0] - '0'),
        [>= 'A' and <= 'G', .., >= '0' and <= '9'] => Chord.PitchClass(pitch[..^1]) + 12 * (pitch[^1] - '0' + 1),
        "shaker" => 70,
        "triangle" => 81,
        "tick" => 76,
        "tock" => 77,
        _ => throw new FormatException($"\"{pitch}\" is not a note"),
    };
}
