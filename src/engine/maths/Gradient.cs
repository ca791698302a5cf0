namespace Falvin.Engine;

/// <summary>Colours along a line from 0 to 1, blended between stops.</summary>
public sealed class Gradient(params IEnumerable<(float Position, Color Color)> stops)
{
    private readonly (float Position, Color Color)[] stops = [.. stops.OrderBy(stop => stop.Position)];

    /// <summary>Beyond the stops the nearest one holds; without any the colour is white.</summary>
    public Color Evaluate(float position)
    {
        for (int next = 1; next < stops.Length; next++)
        {
            (var from, var to) = (stops[next - 1], stops[next]);
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Position, to.Position, position));
        }

        return stops.Length > 0 ? stops[^1].Color : Color.White;
    }
}
