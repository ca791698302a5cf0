using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Nuvik.Framework.Samples;

/// <summary>Puts a cube on each sensor: green if its first measurement was good, red if not.</summary>
public sealed class BrumelVisualizer : MagnetometerManager
{
    private const float CubeScale = 0.3f, LineWidth = 0.3f;

    private readonly List<LineRenderer> _fieldLines = [];

    public Mesh CubeMesh { get; init; } = Primitives.Box(Vector3.One);

    /// <summary>Each cube gets a copy of this in its own colour.</summary>
    public Material CubeMaterial { get; init; } = Materials.Lit(Color.White);

    /// <summary>Draws the field at each working sensor as a line.</summary>
    public bool ShowsFieldLines { get; init; }

    /// <summary>A line's length for each unit of the field.</summary>
    public float FieldLineScale { get; init; } = 0.1f;

    public IEnumerator GenerateMatrix()
    {
        while (Magnetometers.Count != NuvikMagnetometersCount || !HasMeasurements)
            yield return null;
        new SceneObject("Brumel").Add(Magnetometers.Select(Cube)).Spawn();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartTask(GenerateMatrix());
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < _fieldLines.Count; i++)
        {
            var line = _fieldLines[i];
            line.Enabled = i < Magnetometers.Count && Magnetometers[i].Status == MagnetometerStatus.OK;
            if (!line.Enabled)
                continue;
            line.Points[0] = Magnetometers[i].Position + Transform.Position;
            line.Points[1] = line.Points[0] + Magnetometers[i].MagneticField * FieldLineScale;
        }
    }

    private SceneObject Cube(Magnetometer sensor, int index)
    {
        var material = new Material(CubeMaterial) { Color = sensor.Status == MagnetometerStatus.OK ? Color.Green : Color.Red };
        var cube = new SceneObject($"M{index + 1}").At(sensor.Position + Transform.Position).Scaled(CubeScale)
            .With(new MeshRenderer(CubeMesh, material));
        if (ShowsFieldLines)
        {
            var line = new LineRenderer { Material = Materials.Transparent(Color.Green), StartWidth = LineWidth, EndWidth = LineWidth / 3 };
            cube.Add(new SceneObject("Field").With(line));
            _fieldLines.Add(line);
        }
        return cube;
    }
}
