using Nuvik.Framework.Components;

namespace Nuvik.StarterPackAccessories;

/// <summary>
/// A catapult whose arm is the pitch of the <see cref="MagnetTracker"/> on its object. Pulling the magnet back aims, and swinging it
/// forward throws: the farther it was pulled, the faster.
/// </summary>
public sealed partial class CatapultController : Component
{
    private const int _lastPitchValuesCapacity = 10;
    private const float _reloadDelay = 0.5f;
    private const float _launchingAngle = 49, _pullingAngle = 55;
    private const float _armSize = 0.06f;

    /// <summary>The frames within which the arm must get from pulled back to the launching angle.</summary>
    private const int SwingFrames = 4;

    private readonly List<float> _lastPitchValues = new(_lastPitchValuesCapacity);
    private MagnetTracker _magnetTracker = null!;
    private Body? _currentProjectile;
    private float _lastThrowTimestamp;

    public required Transform Arm { get; init; }

    /// <summary>Holds the loaded projectile.</summary>
    public required Transform Bucket { get; init; }

    public required Body ProjectileTemplate { get; init; }

    public bool ReloadAutomatically { get; set; }

    /// <summary>While this is false the catapult only follows the magnet.</summary>
    public bool CanThrow { get; set; } = true;

    /// <summary>In the tracker's units a second, as of the last time the arm was pulled back.</summary>
    public float LaunchingSpeed { get; private set; }

    private Vector3 LaunchVelocity => LaunchingSpeed * TrajectoryHolder.Up;

    /// <summary>Puts a copy of the payload into the bucket, if that is empty.</summary>
    public void LoadProjectile(Body payload)
    {
        if (_currentProjectile.IfAlive() is not null || !CanThrow)
            return;
        var projectile = payload.Owner.Copy().Named("Projectile").At(Vector3.Zero).Turned(Quaternion.Identity);
        _currentProjectile = projectile.Require<Body>();
        _currentProjectile.IsKinematic = true;
        Bucket.Owner.Add(projectile);
    }

    protected override void OnStart() => _magnetTracker = Owner.Require<MagnetTracker>();

    protected override void OnUpdate()
    {
        if (!_magnetTracker.IsTracking)
            return;
        Move(_magnetTracker);
        if (!CanThrow)
            return;
        if (_lastPitchValues.Count == _lastPitchValuesCapacity)
            _lastPitchValues.RemoveAt(0);
        _lastPitchValues.Add(_magnetTracker.Pitch);
        if (_lastPitchValues.Count < 2)
            return;
        if (_magnetTracker.Pitch > _pullingAngle)
            Aim();
        else
            Rest();
    }

    protected override void OnFixedUpdate()
    {
        if (!CanThrow || _currentProjectile.IfAlive() is not { } projectile || _lastPitchValues.Count < SwingFrames)
            return;
        if (_lastPitchValues[^1] < _launchingAngle && _lastPitchValues[^SwingFrames] > _pullingAngle)
            Throw(projectile);
    }

    private void Move(MagnetTracker magnet)
    {
        Transform.Position = Maths.Lerp(Transform.Position, magnet.Position with { Y = Transform.Position.Y }, magnet.MoveShare());
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(0, -(magnet.Yaw + 90), 0), magnet.TurnShare());
        Arm.LocalRotation = Rotations.Slerp(Arm.LocalRotation, Rotations.Euler(-magnet.Pitch, 0, 0), magnet.TurnShare());
        if (magnet.BufferingEnabled)
            magnet.NextBufferedLocalization();
    }

    private void Rest()
    {
        if (ReloadAutomatically && Time.Now - _lastThrowTimestamp > _reloadDelay)
            LoadProjectile(ProjectileTemplate);
        HideTrajectory();
    }

    private void Aim()
    {
        var swing = MathF.Abs(_launchingAngle - _lastPitchValues.Max()) * Maths.DegreesToRadians;
        LaunchingSpeed = _armSize * swing / Time.FixedDelta * _magnetTracker.ScaleFactor;
        if (ShowTrajectory && _currentProjectile.IfAlive() is not null)
            ComputeTrajectory();
    }

    private void Throw(Body projectile)
    {
        HideTrajectory();
        projectile.Owner.SetParent(null, keepWorldPlacement: true);
        (projectile.IsKinematic, projectile.Velocity) = (false, LaunchVelocity);
        _currentProjectile = null;
        _lastPitchValues[^1] = _lastPitchValues[^2] = 0;
        _lastThrowTimestamp = Time.Now;
    }
}
