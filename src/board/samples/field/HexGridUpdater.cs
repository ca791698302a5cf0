using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples.Perturbation;

/// <summary>
/// Raises and reddens the tiles of the <see cref="HexGridBuilder"/> on its object with the disturbance beneath them.
/// It also needs a <see cref="MagnetometerManager"/> and a <see cref="PerturbationIndicator"/> there.
/// </summary>
public sealed class HexGridUpdater : Component
{
    /// <summary>A tile right on a sensor counts as this far away, which gives it all but that sensor's own value.</summary>
    private const float NearestDistance = 1e-4f;

    private HexGridBuilder _builder = null!;
    private MagnetometerManager _manager = null!;
    private PerturbationIndicator _indicator = null!;
    private (Transform Transform, Material Material)[] _tiles = [];
    private Vector3[] _positions = [];

    public float _ScalingFactor { get; init; } = 0.1f;

    public void InitSensorsPositions()
    {
        _positions = [.. _manager.Magnetometers.Take(_indicator.BrumelMap.Length).Select(sensor => sensor.Position with { Y = 0 })];
        _tiles = [.. _builder.Grid.Select(tile => (tile, tile.Owner.Require<Renderer>().OwnMaterials()[0]))];
    }

    protected override void OnStart()
    {
        _builder = Owner.Require<HexGridBuilder>();
        _manager = Owner.Require<MagnetometerManager>();
        _indicator = Owner.Require<PerturbationIndicator>();
        _manager.OnMagnetometersInitialized += InitSensorsPositions;
    }

    protected override void OnUpdate()
    {
        if (_positions.Length == 0)
            return;
        foreach (var (tile, material) in _tiles)
        {
            var level = DisturbanceAt(tile.LocalPosition) * _ScalingFactor;
            tile.LocalScale = new Vector3(1, level, 1) * _ScalingFactor;
            material.Color = new Color(level * _ScalingFactor, 0, 0, _ScalingFactor);
        }
    }

    private float DisturbanceAt(Vector3 place)
    {
        var (sum, weights) = (0f, 0f);
        for (var sensor = 0; sensor < _positions.Length; sensor++)
        {
            var weight = 1 / MathF.Max(Vector3.Distance(place, _positions[sensor]), NearestDistance);
            sum += weight * _indicator.BrumelMap[sensor];
            weights += weight;
        }
        return sum / weights;
    }
}
