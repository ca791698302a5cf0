using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;

namespace Nuvik.Framework.Samples;

/// <summary>Flashes the renderer on its object whenever the magnet is found or lost, and fades it out again.</summary>
public sealed class ActiveArea : Component
{
    private const float _fadingDuration = 2;

    private Renderer _renderer = null!;
    private bool _magnetPreviousTrackingState, _fading;
    private float _fadingTime, _startAlpha;

    public MagnetTracker? magnetTracker { get; init; }

    /// <summary>For a magnet that was found. Both flashes begin at its alpha.</summary>
    public required Material Active { get; init; }

    public required Material Inactive { get; init; }

    protected override void OnStart()
    {
        Enabled = magnetTracker is not null;
        (_renderer, _startAlpha) = (Owner.Require<Renderer>(), Active.Color.A);
    }

    protected override void OnUpdate()
    {
        if (magnetTracker!.IsTracking != _magnetPreviousTrackingState)
        {
            _magnetPreviousTrackingState = magnetTracker.IsTracking;
            _renderer.Material = magnetTracker.IsTracking ? Active : Inactive;
            (_fading, _fadingTime) = (true, 0);
        }
        if (!_fading)
            return;
        _fading = _fadingTime < _fadingDuration;
        _renderer.SetAlpha(Maths.Lerp(_startAlpha, 0, _fadingTime / _fadingDuration));
        _fadingTime += Time.Delta;
    }
}
