/*
 * Builds a flat grid mesh on waking and then lets it follow the magnetic field frame by frame.
 * OnWake fills _vertices, which OnUpdate goes on changing in place: each inner vertex is taken to
 * world space, moved toward the height for the field there, and taken back. OnStart has to run
 * before the first update, as it creates the interpolation that supplies the field.
 */
using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>A sheet over the board that rises with the field that the <see cref="MagnetometerManager"/> on its object measures.</summary>
public sealed class BrumelPlaneDeformer : Component
{
    public const float PlaneLength = BrumelInterpolation.A4_Length, PlaneWidth = BrumelInterpolation.A4_Width;

    private const int InterpolationPower = 4;
    private const float HeightPerField = 0.001f, FollowingRate = 2;

    private readonly Mesh _mesh = new();
    private BrumelInterpolation _brumelInterpolation = null!;
    private Vector3[] _vertices = [];

    /// <summary>Vertices along each side; at least 2.</summary>
    public required int InterpolationGridSize { get; init; }

    public required float HeightFactor { get; init; }

    public required Material PlaneMaterial { get; init; }

    /// <summary>Whether a vertex is on the outer ring, which stays flat.</summary>
    public bool IsBorderVertice(int index)
    {
        // Indices run row by row: with a side of 4, index 7 is row 1, column 3 and so on the ring,
        // while 5 is row 1, column 1 and inside.
        var (row, column) = Math.DivRem(index, InterpolationGridSize);
        return Math.Min(row, column) == 0 || Math.Max(row, column) == InterpolationGridSize - 1;
    }

    public void GenerateProceduralPlane()
    {
        var (side, cells) = (InterpolationGridSize, InterpolationGridSize - 1);
        Vector2[] uv = [.. Enumerable.Range(0, side * side).Select(index => new Vector2(index % side, index / side) / cells)];
        _mesh.Vertices = _vertices = [.. uv.Select(point => new Vector3((point.X - 0.5f) * PlaneLength, 0, (point.Y - 0.5f) * PlaneWidth))];
        _mesh.Normals = [.. uv.Select(_ => Vector3.UnitY)];
        _mesh.Uv = uv;
        // A quad is known by its first corner, which skips the last column: with a side of 3,
        // quads 0 to 3 start at vertices 0, 1, 3 and 4. Quad 0 becomes the triangles 3, 1, 0 and
        // 3, 4, 1, both wound the same way.
        _mesh.Triangles =
        [
            .. Enumerable.Range(0, cells * cells).Select(quad => quad % cells + quad / cells * side)
                .SelectMany(first => new[] { first + side, first + 1, first, first + side, first + side + 1, first + 1 }),
        ];
        _mesh.RecalculateBounds();
        var renderer = Owner.GetOrAttach<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (_mesh, PlaneMaterial);
    }

    protected override void OnWake() => GenerateProceduralPlane();

    protected override void OnStart() =>
        _brumelInterpolation = new BrumelInterpolation(Owner.Require<MagnetometerManager>(), InterpolationGridSize, InterpolationPower);

    protected override void OnUpdate()
    {
        _brumelInterpolation.UpdateFieldVectors();
        for (var i = 0; i < _vertices.Length; i++)
        {
            if (IsBorderVertice(i))
                continue;
            var point = Transform.TransformPoint(_vertices[i]);
            var height = _brumelInterpolation.GetField(point.X, point.Z).Length() * HeightFactor * HeightPerField;
            // Closes a share of the gap instead of jumping: a frame of 0.02 seconds covers 4
            // percent of it. Only the world height changes, so x and z stay at the place whose
            // field was read.
            point.Y = Maths.Lerp(point.Y, Transform.Position.Y + height, FollowingRate * Time.Delta);
            _vertices[i] = Transform.InverseTransformPoint(point);
        }
        _mesh.Vertices = _vertices;
        _mesh.RecalculateNormals();
    }
}
