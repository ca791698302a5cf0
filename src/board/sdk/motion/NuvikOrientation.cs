using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>Which way up the board says it is held. Both events are raised for every report, changed or not.</summary>
public sealed class NuvikOrientation : NuvikComponent
{
    private const int WidestAngle = 90;

    public enum Orientation { Portrait, Landscape, Reverse_portrait, Reverse_landscape, Unknown }

    /// <summary>The board's axis that points away from the player.</summary>
    public enum DepthAxis { MINUS_Z, MINUS_X, Z, X, Unknown }

    public event Action<Orientation>? OnOrientationChange;

    public event Action<DepthAxis>? OnDepthAxisChange;

    /// <summary>Sets how far the board must be tilted for a new orientation, from 0 to 90 degrees.</summary>
    public void ChangeDetectionAngle(int angle) => ConnectedBoard?.IMU.Orientation_c((byte)Math.Clamp(angle, 0, WidestAngle));

    protected override void Initialize()
    {
        Board.IMU.OnOrientation += HandleIMUOrientationData;
        Link.Subscribe(IMUDataBlock.BlockId, IMUDataBlock.OrientationReport);
    }

    protected override void Shutdown()
    {
        Board.IMU.OnOrientation -= HandleIMUOrientationData;
        Link.Unsubscribe(IMUDataBlock.BlockId, IMUDataBlock.OrientationReport);
    }

    private void HandleIMUOrientationData(bool known, byte orientation, byte depthAxis) => HandOver(() =>
    {
        OnOrientationChange?.Invoke(known ? (Orientation)orientation : Orientation.Unknown);
        OnDepthAxisChange?.Invoke(known ? (DepthAxis)depthAxis : DepthAxis.Unknown);
    });
}
