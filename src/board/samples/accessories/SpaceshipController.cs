using Nuvik.Framework.Components;

namespace Nuvik.StarterPackAccessories;

/// <summary>
/// Flies its object with the <see cref="MagnetTracker"/> on it. Quick moves start the states "RollLeft", "RollRight", "FrontFlip" and
/// "BackFlip" of the animator below it, each of which must end by calling <see cref="OnAnimationEnded"/>.
/// </summary>
public sealed class SpaceshipController : Component
{
    private const float BankingSpeed = 1, BankAngle = -30;
    private const float RollingSpeed = 10, FlippingSpeed = 8;

    private static readonly string[] Triggers = ["BackFlip", "FrontFlip", "RollLeft", "RollRight"];

    private MagnetTracker _magnetTracker = null!;
    private Animator? _spinAnimator;
    private bool _spinStarted;

    public enum SpinType { BACK_FLIP, FRONT_FLIP, LEFT_ROLL, RIGHT_ROLL }

    /// <summary>Does nothing while another spin is running.</summary>
    public void GoIntoSpin(SpinType spin)
    {
        if (_spinStarted)
            return;
        _spinStarted = true;
        _spinAnimator?.SetTrigger(Triggers[(int)spin]);
    }

    public void OnAnimationEnded() => _spinStarted = false;

    protected override void OnStart() =>
        (_magnetTracker, _spinAnimator) = (Owner.Require<MagnetTracker>(), Owner.GetInChildren<Animator>());

    protected override void OnUpdate()
    {
        if (!_magnetTracker.IsTracking)
            return;
        Move(_magnetTracker);
        var (sideways, pitching) = (_magnetTracker.Velocity.X, _magnetTracker.AngularVelocity.X);
        if (MathF.Abs(sideways) > RollingSpeed)
            GoIntoSpin(sideways > 0 ? SpinType.RIGHT_ROLL : SpinType.LEFT_ROLL);
        if (MathF.Abs(pitching) > FlippingSpeed)
            GoIntoSpin(pitching > 0 ? SpinType.FRONT_FLIP : SpinType.BACK_FLIP);
    }

    private void Move(MagnetTracker magnet)
    {
        Transform.Position = Maths.Lerp(Transform.Position, magnet.Position, magnet.MoveShare());
        var bank = MathF.Abs(magnet.Velocity.X) > BankingSpeed ? magnet.Velocity.Normalized().X * BankAngle : 0;
        var attitude = Rotations.Euler(magnet.Pitch - 90, 90 - magnet.Yaw, bank);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, attitude, magnet.TurnShare());
        if (magnet.BufferingEnabled)
            magnet.NextBufferedLocalization();
    }
}
