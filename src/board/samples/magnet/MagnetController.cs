using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>Gives its object the pose of the <see cref="MagnetTracker"/> on it. Buffered samples are played one to a frame.</summary>
public sealed class MagnetController : Component
{
    private MagnetTracker _magnetTracker = null!;

    protected override void OnStart() => _magnetTracker = Owner.Require<MagnetTracker>();

    protected override void OnUpdate()
    {
        if (!_magnetTracker.IsTracking)
            return;
        (Transform.Position, Transform.Rotation) = (_magnetTracker.Position, _magnetTracker.Rotation);
        if (_magnetTracker.BufferingEnabled)
            _magnetTracker.NextBufferedLocalization();
    }
}
