namespace Nuvik.StarterPackAccessories;

public sealed partial class CatapultController
{
    /// <summary>Where the line stops growing when there is nothing for it to meet.</summary>
    public const int MostTrajectoryDots = 100;

    private const float NearestCrosshairSquared = 0.05f;
    private const float CrosshairLift = 0.05f;

    private readonly List<MeshRenderer> _trajectoryDots = [];

    public required SpriteRenderer Crosshair { get; init; }

    /// <summary>Stands at the launching point, with its up along the throw, and holds the dots.</summary>
    public required Transform TrajectoryHolder { get; init; }

    /// <summary>Builds an object with a mesh renderer.</summary>
    public required Template TrajectoryDotTemplate { get; init; }

    public bool ShowTrajectory { get; set; }

    /// <summary>The seconds of flight between two dots.</summary>
    public float TrajectoryDotTimeStep { get; init; } = 0.1f;

    private void ComputeTrajectory()
    {
        var (start, velocity) = (TrajectoryHolder.Position, LaunchVelocity);
        var previous = start;
        for (var i = 0; i < _trajectoryDots.Count; i++)
        {
            var time = TrajectoryDotTimeStep * i;
            var point = 0.5f * time * time * Physics.Gravity + velocity * time + start;
            var back = previous - point;
            if (back != Vector3.Zero && Physics.Raycast(new Ray(point, back.Normalized()), out var hit, back.Length()))
            {
                ComputeCrosshairTransform(hit);
                HideDotsFrom(i);
                return;
            }
            (_trajectoryDots[i].Transform.Position, _trajectoryDots[i].Enabled) = (point, true);
            previous = point;
        }
        if (_trajectoryDots.Count == MostTrajectoryDots)
            return;
        var dot = TrajectoryDotTemplate.Spawn(TrajectoryHolder.Owner).Named("dot");
        dot.Transform.Position = previous;
        _trajectoryDots.Add(dot.Require<MeshRenderer>());
    }

    // The ray runs backwards and meets the far side of a surface, so the side that is seen lies against the normal.
    private void ComputeCrosshairTransform(CastHit hit)
    {
        if (Vector3.DistanceSquared(TrajectoryHolder.Position, hit.Point) <= NearestCrosshairSquared)
            return;
        var (mark, normal) = (Crosshair.Transform, hit.Normal.Normalized());
        Crosshair.Enabled = true;
        mark.Position = hit.Point - normal * CrosshairLift;
        if (normal != Vector3.Zero)
            mark.Rotation = Rotations.FromTo(mark.Forward, normal) * mark.Rotation;
    }

    private void HideTrajectory()
    {
        Crosshair.Enabled = false;
        HideDotsFrom(0);
    }

    private void HideDotsFrom(int first)
    {
        for (var i = first; i < _trajectoryDots.Count; i++)
            _trajectoryDots[i].Enabled = false;
    }
}
