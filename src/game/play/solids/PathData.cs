/*
 * Turns path text into Clipper2 point lists. Parse cuts the text into commands, each a letter with
 * its numbers, checks how many numbers there are, and passes them in groups to Extend, which
 * appends to the newest path. Curves go on to AddCurve, which replaces them with short straight
 * pieces. Each command continues from the last point added, so order matters.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Clipper2Lib;

namespace Falvin.Game.Solids;

/// <summary>Reads SVG path data with the absolute commands M, L, H, V, Q, C and Z, and flattens its curves.</summary>
public static partial class PathData
{
    private const int CurveSteps = 14;

    /// <summary>One list of points for each M. A part that ends in Z repeats its first point.</summary>
    /// <exception cref="FormatException">The text is not such path data.</exception>
    public static PathsD Parse(string text)
    {
        // Guarantees that a path exists before any other command reaches for paths[^1].
        if (!text.StartsWith('M'))
            throw new FormatException($"a path starts with M: \"{text}\"");

        var paths = new PathsD();
        foreach (Match command in Command().Matches(text))
        {
            var letter = command.Value[0];
            var numbers = Numbers(command.Value[1..]);
            var count = letter switch
            {
                'M' or 'L' => 2,
                'H' or 'V' => 1,
                'Q' => 4,
                'C' => 6,
                'Z' => 0,
                _ => throw new FormatException($"unknown path command {letter}"),
            };
            // Several groups may follow one letter: L with 4 numbers adds two points, while L with
            // 3 is refused because 3 % 2 is 1.
            if (count == 0 ? numbers.Length > 0 : numbers.Length == 0 || numbers.Length % count != 0)
                throw new FormatException($"{letter} takes {count} numbers at a time: \"{command.Value.Trim()}\"");

            if (letter == 'M')
                paths.Add([]);
            // A first point is sure to exist, since M is refused without numbers.
            if (letter == 'Z')
                paths[^1].Add(paths[^1][0]);
            for (var i = 0; i < numbers.Length; i += count)
                Extend(paths[^1], letter, numbers.AsSpan(i, count));
        }

        return paths;
    }

    /// <summary>Reads numbers separated by spaces or commas.</summary>
    public static double[] Numbers(string text) =>
    [
        .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => double.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture)),
    ];

    private static void Extend(PathD path, char letter, ReadOnlySpan<double> numbers)
    {
        switch (letter)
        {
            case 'H':
                path.Add(new PointD(numbers[0], path[^1].y));
                break;
            case 'V':
                path.Add(new PointD(path[^1].x, numbers[0]));
                break;
            case 'Q' or 'C':
                // The path's last point is the curve's first control, making 6 coordinates for Q
                // and 8 for C.
                AddCurve(path, [path[^1].x, path[^1].y, .. numbers]);
                break;
            default:
                path.Add(new PointD(numbers[0], numbers[1]));
                break;
        }
    }

    private static void AddCurve(PathD path, ReadOnlySpan<double> controls)
    {
        Span<double> blend = stackalloc double[controls.Length];
        // Step 0 is skipped because the start is already in the path; the last step lands on the
        // end point.
        for (var step = 1; step <= CurveSteps; step++)
        {
            controls.CopyTo(blend);
            // De Casteljau's scheme: each round blends neighbouring points, x with x and y with y,
            // and leaves one point fewer. For Q from (0, 0) by (10, 0) to (10, 10), step 7 of 14
            // gives (5, 0) and (10, 5), then (7.5, 2.5).
            for (var left = controls.Length - 2; left > 0; left -= 2)
            {
                for (var i = 0; i < left; i++)
                    blend[i] = double.Lerp(blend[i], blend[i + 2], (double)step / CurveSteps);
            }

            path.Add(new PointD(blend[0], blend[1]));
        }
    }

    /// <summary>
    /// A command runs up to the next letter, so an exponent such as 1e5 is split at the e and ends
    /// in a FormatException.
    /// </summary>
    [GeneratedRegex("[A-Za-z][^A-Za-z]*")]
    private static partial Regex Command();
}
