using System.Globalization;
using Falvin.Game.Solids;

namespace Falvin.Game.Figures;

/// <summary>The sheet that figures are drawn on: 100 by 100 with y down, as in SVG, standing at the wand's resting depth.</summary>
internal static class Drawing
{
    public const float Middle = 50;

    private const float WorldUnits = 0.14f;
    private const float TopHeight = 16;

    private static readonly Color EyeWhite = Color.White;
    private static readonly Color Pupil = Color.Hex(0x2A2033);

    public static Vector2 ToWorld(Vector2 point) => new((point.X - Middle) * WorldUnits, TopHeight - point.Y * WorldUnits);

    public static Vector2 ReadPoint(float[]? numbers) =>
        numbers is [var x, var y] ? new Vector2(x, y) : throw new FormatException("it takes two numbers, x and y");

    public static Color ReadColor(string text) =>
        text is ['#', _, _, _, _, _, _]
        && int.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? Color.Hex(rgb)
            : throw new FormatException($"\"{text}\" is not a colour such as #F5923E");

    /// <summary>Reads a colour followed by a shape, or "eye x y radius", into the coats to put on one after another.</summary>
    public static (Shape Shape, Color Color)[] ReadPaint(string text) => text?.Split(' ', 2) switch
    {
        ["eye", var rest] when PathData.Numbers(rest) is [var x, var y, var radius] =>
        [
            (Shape.Ellipse(x, y, radius, radius), EyeWhite),
            (Shape.Ellipse(x, y, radius * 0.74, radius * 0.78), Pupil),
            (Shape.Ellipse(x - radius * 0.26, y - radius * 0.3, radius * 0.26, radius * 0.26), EyeWhite),
        ],
        [var color, var shape] => [(ShapeText.Parse(shape, Middle), ReadColor(color))],
        _ => throw new FormatException($"cannot read \"{text}\""),
    };
}
