namespace Nuvik.Framework.Components;

/// <summary>
/// The magnetic field anywhere on the board: a grid weighted from the sensors by inverse distance, and blended between cells.
/// </summary>
public sealed class BrumelInterpolation
{
    /// <summary>The mapped area along x and z, centred on the origin, in the units of the sensors' positions.</summary>
    public const float A4_Length = 29.7f, A4_Width = 21;

    private const float _unitFactor = 10;

    /// <summary>A cell this near to a sensor counts as that far away, which leaves it all but the sensor's own value.</summary>
    private const float NearestDistance = 1e-3f;

    private readonly MagnetometerManager _magnetometerManager;
    private readonly int _gridSize, _interpolationPower;
    private readonly float _cellWidth, _cellHeight;
    private FieldVector[] _fieldVectors = [];

    /// <param name="grid_size">Cells along each side; at least 2.</param>
    public BrumelInterpolation(MagnetometerManager manager, int grid_size, int interpolation_power)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(grid_size, 2);
        (_magnetometerManager, _gridSize, _interpolationPower) = (manager, grid_size, interpolation_power);
        (_cellWidth, _cellHeight) = (A4_Length / (_gridSize - 1), A4_Width / (_gridSize - 1));
        manager.OnMagnetometersInitialized += GenerateGrid;
    }

    public void GenerateGrid() =>
        _fieldVectors =
        [
            .. Enumerable.Range(0, _gridSize * _gridSize).Select(cell => new FieldVector(
                new Vector3(_cellWidth * (cell % _gridSize) - A4_Length / 2, 0, _cellHeight * (cell / _gridSize) - A4_Width / 2),
                Vector3.UnitY)),
        ];

    /// <summary>Brings the grid up to the sensors' latest readings.</summary>
    public void UpdateFieldVectors()
    {
        var sensors = _magnetometerManager.Magnetometers;
        foreach (ref var cell in _fieldVectors.AsSpan())
        {
            var (sum, weights) = (Vector3.Zero, 0f);
            for (var i = 0; i < sensors.Count; i++)
            {
                var weight = MathF.Pow(
                    MathF.Max(Vector3.Distance(cell.position, sensors[i].Position), NearestDistance), -_interpolationPower);
                sum += weight * sensors[i].MagneticField;
                weights += weight;
            }

            cell = cell with { value = weights > 0 ? sum / weights / _unitFactor : Vector3.Zero };
        }
    }

    /// <summary>A cell, or the nearest one on the edge; all zero before there is a grid.</summary>
    public FieldVector GetFieldVectorAt(int X, int Y) =>
        _fieldVectors.Length == 0 ? default : _fieldVectors[Math.Clamp(X, 0, _gridSize - 1) + Math.Clamp(Y, 0, _gridSize - 1) * _gridSize];

    /// <summary>The field at a point of the board; y runs along the scene's z.</summary>
    public Vector3 GetField(float x, float y)
    {
        var column = (int)MathF.Floor((A4_Length / 2 + x) * (_gridSize - 1) / A4_Length);
        var row = (int)MathF.Floor((A4_Width / 2 + y) * (_gridSize - 1) / A4_Width);
        var corner = GetFieldVectorAt(column, row);
        if (Math.Min(column, row) < 0 || Math.Max(column, row) >= _gridSize - 1)
            return corner.value;

        var (across, along) = ((x - corner.position.X) / _cellWidth, (y - corner.position.Z) / _cellHeight);
        var near = Maths.Lerp(corner.value, GetFieldVectorAt(column + 1, row).value, across);
        var far = Maths.Lerp(GetFieldVectorAt(column, row + 1).value, GetFieldVectorAt(column + 1, row + 1).value, across);
        return Maths.Lerp(near, far, along);
    }

    public readonly record struct FieldVector(Vector3 position, Vector3 value);
}
