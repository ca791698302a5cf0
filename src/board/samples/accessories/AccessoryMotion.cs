using Nuvik.Framework.Components;

namespace Nuvik.StarterPackAccessories;

/// <summary>How an accessory's model catches up with the magnet: the faster that moves, the closer it follows.</summary>
internal static class AccessoryMotion
{
    private const float _minInterpolationFactor = 0.1f;

    public static float MoveShare(this MagnetTracker tracker) => tracker.Velocity.Length() * Time.Delta + _minInterpolationFactor;

    public static float TurnShare(this MagnetTracker tracker) => tracker.AngularVelocity.Length() * Time.Delta + _minInterpolationFactor;
}
