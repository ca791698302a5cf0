using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>A battery that stays at the level it is given.</summary>
public sealed class VirtualBattery
{
    private const float ReportRate = 1;
    private const int CapacityMilliampHours = 2600;
    private const int MinutesPerPercent = 4;
    private const float EmptyVolts = 3.3f, FullVolts = 4.2f, DrawnAmps = 0.39f;

    internal VirtualBattery(BoardBus bus)
    {
        const byte block = PowerDataBlock.BlockId;
        bus.Offer(block, PowerDataBlock.BatteryInfoReport, report => report.U8(1).U16(CapacityMilliampHours));
        bus.Offer(block, PowerDataBlock.StateOfChargeReport,
            report => report.U8(Level).U16(Level * MinutesPerPercent).Bool(IsCharging), ReportRate);
        bus.Offer(block, PowerDataBlock.BatteryStatusReport, report => report.Bool(IsCharging).Float(Volts).Float(DrawnAmps), ReportRate);
    }

    /// <summary>In percent.</summary>
    public int Level { get; set => field = Math.Clamp(value, 0, 100); } = 100;

    public bool IsCharging { get; set; }

    private float Volts => Maths.Lerp(EmptyVolts, FullVolts, Level / 100f);
}
