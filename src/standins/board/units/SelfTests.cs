using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The board's self-tests: one result per component of the chosen block.</summary>
internal static class SelfTests
{
    private const byte Passed = 0, BusError = 1, NoAnswerCode = 4;

    private static readonly (byte Block, int Components)[] Tested =
    [
        (MagnetometerDataBlock.BlockId, VirtualMagnetometers.Count),
        (AccelerometerDataBlock.BlockId, 1),
        (GyroscopeDataBlock.BlockId, 1),
        (RFIDDataBlock.BlockId, 1),
        (BluetoothDataBlock.BlockId, 1),
        (LEDDataBlock.BlockId, VirtualLeds.Count),
    ];

    public static void Offer(BoardBus bus, VirtualMagnetometers sensors)
    {
        var target = DiagnosticDataBlock.AllBlocks;
        bus.OnCommand(DiagnosticDataBlock.BlockId, DiagnosticDataBlock.TargetCommand, entry => target = entry[0]);
        bus.Offer(DiagnosticDataBlock.BlockId, DiagnosticDataBlock.ResultReport, report =>
        {
            foreach (var (block, components) in Tested.Where(test => target == DiagnosticDataBlock.AllBlocks || target == test.Block))
            {
                for (byte id = 0; id < components; id++)
                {
                    var fails = sensors.HasFault && block == MagnetometerDataBlock.BlockId && id == VirtualMagnetometers.FaultySensor;
                    report.Bytes(block, id).Bytes(fails ? [BusError, NoAnswerCode] : [Passed, 0]);
                }
            }
        });
    }
}
