using System.Globalization;

namespace kel;

/// <summary>The ids of the four markers that frame a colouring page, in descending order.</summary>
public record struct Markers_Quadruple(int marker_0, int marker_1, int marker_2, int marker_3)
{
    /// <summary>No page.</summary>
    public static readonly Markers_Quadruple invalid = new(-1, -1, -1, -1);

    public override readonly int GetHashCode() =>
        unchecked(844987449 * marker_0 - 2087829359 * marker_1 - 1521134295 * marker_2 + marker_3 - 1800407118);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"( {marker_0}, {marker_1}, {marker_2}, {marker_3} )");
}
