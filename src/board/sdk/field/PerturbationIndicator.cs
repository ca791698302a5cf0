using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>How disturbed the field is at each of the board's magnetometers.</summary>
public sealed class PerturbationIndicator : NuvikComponent
{
    private const float StateFrequency = 30;

    /// <summary>The values of the board's state report.</summary>
    public enum DisturbanceStatus { OK, DisturberDetected, BadInitialization }

    public bool AcquireDisturbanceMap { get; init; }

    /// <summary>One value per sensor, in the sensors' order.</summary>
    public byte[] BrumelMap { get; } = new byte[MagnetometerManager.NuvikMagnetometersCount];

    protected override void Initialize()
    {
        Link.Subscribe(PerturbationDataBlock.BlockId, PerturbationDataBlock.StateReport, StateFrequency);
        if (AcquireDisturbanceMap)
        {
            Board.Perturbation.OnMap += HandleIndicatorMap;
            Link.Subscribe(PerturbationDataBlock.BlockId, PerturbationDataBlock.MapReport);
        }
    }

    protected override void Shutdown()
    {
        Link.Unsubscribe(PerturbationDataBlock.BlockId, PerturbationDataBlock.StateReport);
        if (AcquireDisturbanceMap)
        {
            Board.Perturbation.OnMap -= HandleIndicatorMap;
            Link.Unsubscribe(PerturbationDataBlock.BlockId, PerturbationDataBlock.MapReport);
        }
    }

    private void HandleIndicatorMap(byte[] ids, byte[] values) =>
        HandOver(() => Array.Copy(values, BrumelMap, Math.Min(values.Length, BrumelMap.Length)));
}
