namespace Falvin.Game;

/// <summary>Shows its object's depth with a plumb line and a mark below it.</summary>
public sealed class PositionHelper : Component
{
    public const float MarkHeight = 1;

    public LineRenderer lineRenderer { get; set; } = null!;

    public SceneObject marker { get; set; } = null!;

    protected override void OnStart() => DropLineTo(0);

    protected override void OnUpdate() => marker.Transform.Position = DropLineTo(MarkHeight);

    private Vector3 DropLineTo(float height)
    {
        lineRenderer.Points[0] = Transform.Position;
        return lineRenderer.Points[1] = Transform.Position with { Y = height };
    }
}
