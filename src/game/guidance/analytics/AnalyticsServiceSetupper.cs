namespace Falvin.Game;

/// <summary>Hides until analytics is allowed to start; the first time it is shown, it registers the service's back-end.</summary>
public sealed class AnalyticsServiceSetupper : Component
{
    protected override void OnWake() => Owner.Active = false;

    protected override void OnStart() => AnalyticsServiceSystem.setupRequestAnalyticsSystems();
}
