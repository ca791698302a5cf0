using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>Flies the main camera with the <see cref="MagnetTracker"/> on its object. A pitch of 90 degrees looks straight ahead.</summary>
public sealed class CameraController : Component
{
    private const float _cameraLockAngle = 0.93f;

    private MagnetTracker _magnetTracker = null!;
    private Camera? _camera;

    /// <summary>The last direction that was not close to vertical, which keeps the camera from flipping over there.</summary>
    private Vector3 _forward;

    public float NavigationSensitivity { get; set; } = 5;

    public float LookSensitivity { get; set; } = 5;

    protected override void OnStart() => (_magnetTracker, _camera) = (Owner.Require<MagnetTracker>(), Camera.Main);

    protected override void OnLateUpdate()
    {
        if (!_magnetTracker.IsTracking || _camera.IfAlive()?.Transform is not { } eye)
            return;
        eye.Position = Maths.Lerp(eye.Position, _magnetTracker.Position, Time.Delta * NavigationSensitivity);
        var target = Rotations.Euler(_magnetTracker.Pitch - 90, 90 - _magnetTracker.Yaw, 0);
        eye.Rotation = Rotations.Slerp(eye.Rotation, target, Time.Delta * LookSensitivity);
        if (MathF.Abs(eye.Forward.Y) < _cameraLockAngle)
            _forward = eye.Forward;
        // A camera that has only ever looked straight up or down has no level direction to go by.
        if (_forward != Vector3.Zero)
            eye.Rotation = Rotations.Look(eye.Forward, Vector3.Cross(_forward, Vector3.Cross(Vector3.UnitY, _forward)));
    }
}
