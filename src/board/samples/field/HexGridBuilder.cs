using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples.Perturbation;

/// <summary>
/// Lays out a grid of hexagons below its object. The grid is a tenth of the board's size in the world, so on an object scaled to a tenth
/// the tiles' local positions match the sensors'.
/// </summary>
public sealed class HexGridBuilder : Component
{
    public const float A4_Height = BrumelInterpolation.A4_Length, A4_Width = BrumelInterpolation.A4_Width;

    /// <summary>World units to one unit of the starts and the margins.</summary>
    public const float GridScale = 0.1f;

    private const float TileWidth = 2, TileDepth = 1.5f;

    private readonly List<Transform> _grid = [];

    public required Template HexagonTemplate { get; init; }

    /// <summary>The number of tiles along z.</summary>
    public int cols { get; init; }

    /// <summary>The number of tiles along x.</summary>
    public int rows { get; init; }

    public float Xmargin { get; init; }

    public float Zmargin { get; init; }

    public float Xstart { get; init; } = -A4_Height / 2;

    public float Ystart { get; init; }

    public float Zstart { get; init; } = -A4_Width / 2;

    /// <summary>A copy; empty until this has started.</summary>
    public Transform[] Grid => [.. _grid];

    protected override void OnStart()
    {
        for (var column = 0; column < cols; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var offset = new Vector3(
                    Xstart + (Xmargin + TileWidth) * row + column % 2, Ystart, Zstart + (Zmargin + TileDepth) * column);
                var tile = HexagonTemplate.Spawn(Owner).Named($"{row}/{column}").Transform;
                (tile.Position, tile.Rotation) = (Transform.Position + offset * GridScale, Quaternion.Identity);
                _grid.Add(tile);
            }
        }
    }
}
