/*
 * Turns the text of a shape into one Shape by folding its terms together from left to right. Parse
 * splits the text, strips the words that may stand before a term and hands the rest to ReadTerm,
 * which makes a filled path, a line with a width or a named figure. The order of terms matters: a
 * cut takes away only from what earlier terms have added.
 */
using Clipper2Lib;

namespace Falvin.Game.Solids;

/// <summary>
/// Reads the shape language of level files: terms separated by ";", each added to the shape so far or, after "cut", taken from it.
/// "both" before a term adds its mirror image. docs/adding-a-level.md lists the terms.
/// </summary>
public static class ShapeText
{
    /// <summary>
    /// Just under a half, so that a box keeps a core when rounding shrinks it: 4 by 10 with radius
    /// 5 is rounded by 4 * 0.49 = 1.96.
    /// </summary>
    private const double AlmostHalf = 0.49;

    /// <exception cref="FormatException">A term cannot be read.</exception>
    public static Shape Parse(string text, float mirrorX)
    {
        var shape = Shape.Empty;
        foreach (var written in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var term = written;
            // "cut" has to come before "both"; the other way round it would be left as the term's
            // name, which no case accepts.
            var cut = TakeWord(ref term, "cut");
            var both = TakeWord(ref term, "both");
            var part = ReadTerm(term);
            // With mirrorX at 10, x = 7 goes to 13. Mirroring reverses the loops, and the union
            // inside Map sets their direction right again.
            if (both)
                part = part.Add(part.Map(point => point with { X = 2 * mirrorX - point.X }));
            shape = cut ? shape.Cut(part) : shape.Add(part);
        }

        return shape;
    }

    private static bool TakeWord(ref string term, string word)
    {
        if (!term.StartsWith(word + " ", StringComparison.Ordinal))
            return false;
        term = term[word.Length..].TrimStart();
        return true;
    }

    private static Shape ReadTerm(string term)
    {
        if (term.StartsWith('M'))
            return Shape.Filled(PathData.Parse(term));

        // Three pieces at most, so that the path of a line keeps its own spaces.
        return term.Split(' ', 3) switch
        {
            ["line", var width, var path] => Shape.Stroked(PathData.Parse(path), PathData.Numbers(width)[0]),
            [var name, ..] => (name, PathData.Numbers(term[name.Length..])) switch
            {
                ("circle", [var x, var y, var radius]) => Shape.Ellipse(x, y, radius, radius),
                ("dots", [var radius, .. var centres]) when centres.Length % 2 == 0 =>
                    centres.Chunk(2).Aggregate(Shape.Empty, (dots, at) => dots.Add(Shape.Ellipse(at[0], at[1], radius, radius))),
                ("ellipse", [var x, var y, var across, var down]) => Shape.Ellipse(x, y, across, down),
                ("ellipse", [var x, var y, var across, var down, var degrees]) => Shape.Ellipse(x, y, across, down, degrees),
                ("box", [var left, var top, var right, var bottom]) => Shape.Box(left, top, right, bottom),
                ("box", [var left, var top, var right, var bottom, var radius]) =>
                    Shape.Box(left, top, right, bottom).Rounded(Math.Min(radius, Math.Min(right - left, bottom - top) * AlmostHalf)),
                ("star", [var x, var y, var outer, var inner, var points]) => Star(x, y, outer, inner, (int)points),
                _ => throw new FormatException($"cannot read \"{term}\""),
            },
            _ => throw new FormatException($"cannot read \"{term}\""),
        };
    }

    private static Shape Star(double x, double y, double outer, double inner, int points)
    {
        var corners = new PathD();
        for (var i = 0; i < 2 * points; i++)
        {
            // The first corner is at (x, y - outer); five points give ten corners, 36 degrees
            // apart.
            var (sin, cos) = Math.SinCos(Math.PI * i / points);
            var radius = i % 2 == 0 ? outer : inner;
            corners.Add(new PointD(x + radius * sin, y - radius * cos));
        }

        return Shape.Filled([corners]);
    }
}
