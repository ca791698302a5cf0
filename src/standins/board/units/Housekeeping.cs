using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>The reports that never change: those of a healthy board with an empty file system, in a warm room.</summary>
internal static class Housekeeping
{
    private const uint MemorySize = 2 << 20;
    private const float Celsius = 23.5f;
    private const float SlowRate = 1;

    public static void Offer(BoardBus bus)
    {
        bus.Offer(ProtocolDataBlock.BlockId, ProtocolDataBlock.VersionReport, report => report.Bytes(1, 0).U32(0));
        bus.Offer(ProtocolDataBlock.BlockId, ProtocolDataBlock.SupportedReport, report => report.Bytes(1, 0));
        bus.Offer(BluetoothDataBlock.BlockId, BluetoothDataBlock.DirectLinkReport, report => report.Bool(false));
        bus.Offer(BluetoothDataBlock.BlockId, BluetoothDataBlock.PowerReport, report => report.Bool(true));
        bus.Offer(CertificationDataBlock.BlockId, CertificationDataBlock.FamilyBusReport, report => report.Bytes(0, 0));
        bus.Offer(CertificationDataBlock.BlockId, CertificationDataBlock.BLEDebugReport, report => report.U32(0));
        bus.Offer(DiagnosticDataBlock.BlockId, DiagnosticDataBlock.PinStateReport, report => report.U8(0).U16(0));
        bus.Offer(ErrorDataBlock.BlockId, ErrorDataBlock.LastErrorReport, report => report.Date(VirtualIdentity.Assembled).U32(0));
        bus.Offer(ErrorDataBlock.BlockId, ErrorDataBlock.LogReport, report => report.Date(VirtualIdentity.Assembled).U8(0).U16(0));
        bus.Offer(FileSystemDataBlock.BlockId, FileSystemDataBlock.MemoryInfoReport, report => report.U32(MemorySize));
        bus.Offer(
            FileSystemDataBlock.BlockId, FileSystemDataBlock.MemoryStateReport, report => report.U32(MemorySize).U8(0).Bool(true).U16(0));
        bus.Offer(ThermometerDataBlock.BlockId, ThermometerDataBlock.InfoReport, report => report.U8(0).Vector(Vector3.Zero));
        bus.Offer(ThermometerDataBlock.BlockId, ThermometerDataBlock.MeasureReport, report => report.Float(Celsius), SlowRate);
        bus.Offer(PressureDataBlock.BlockId, PressureDataBlock.InfoReport, report => report.U16(1).U16(1));
        bus.Offer(PressureDataBlock.BlockId, PressureDataBlock.DataReport, report => report.U8(0), SlowRate);
    }
}
