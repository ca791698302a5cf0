using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>Asks the board to test its own hardware, and passes on each result.</summary>
public sealed class DiagnosticManager : NuvikComponent
{
    public event Action<DiagnosticDTO>? OnNewDiagnosticReceived;

    /// <summary>Tests the hardware behind one protocol block.</summary>
    public void RequestDiagnostic(int targetBlockId)
    {
        Controller?.Nuvik?.Diagnostic.Diagnostic_c((byte)targetBlockId);
        Controller?.UnitRequest(DiagnosticDataBlock.BlockId, DiagnosticDataBlock.ResultReport);
    }

    public void RequestIMUDiagnostic()
    {
        RequestDiagnostic(MagnetometerDataBlock.BlockId);
        RequestDiagnostic(AccelerometerDataBlock.BlockId);
        RequestDiagnostic(GyroscopeDataBlock.BlockId);
    }

    public void RequestBLEDiagnostic() => RequestDiagnostic(BluetoothDataBlock.BlockId);

    public void RequestRFIDDiagnostic() => RequestDiagnostic(RFIDDataBlock.BlockId);

    public void RequestLEDDiagnostic() => RequestDiagnostic(LEDDataBlock.BlockId);

    public void RequestFullDiagnostic() => RequestDiagnostic(DiagnosticDataBlock.AllBlocks);

    protected override void Initialize() => Board.Diagnostic.OnDiagnostic += HandleDiagnostic;

    protected override void Shutdown() => Board.Diagnostic.OnDiagnostic -= HandleDiagnostic;

    private static ComponentTypes TypeOf(byte blockId) => blockId switch
    {
        MagnetometerDataBlock.BlockId => ComponentTypes.Magnetometer,
        AccelerometerDataBlock.BlockId => ComponentTypes.Accelerometer,
        GyroscopeDataBlock.BlockId => ComponentTypes.Gyrometer,
        RFIDDataBlock.BlockId => ComponentTypes.RFID,
        BluetoothDataBlock.BlockId => ComponentTypes.BLE,
        LEDDataBlock.BlockId => ComponentTypes.LED,
        _ => ComponentTypes.Unknown,
    };

    private void HandleDiagnostic(byte blockId, byte componentId, byte state, byte data) =>
        HandOver(() => OnNewDiagnosticReceived?.Invoke(new DiagnosticDTO(TypeOf(blockId), componentId, state, data)));
}
