using System.Threading;
using PlandeckAPI.DataBlocks;

namespace Falvin.StandIns.Board;

/// <summary>
/// A board in software. It exchanges real wire bytes with the host, and does everything inside <see cref="Step"/>,
/// so it never answers from inside a write and behaves the same in every run on a stepped clock.
/// </summary>
public sealed class VirtualBoard
{
    private const float RebootSeconds = 1.5f;

    private readonly BoardBus bus = new();
    private IBoardLink? link;
    private float secondsUntilBooted;

    /// <param name="memoryPath">The file that stands for the board's flash memory.</param>
    public VirtualBoard(string memoryPath)
    {
        Firmware = new VirtualFirmware(bus);
        Identity = new VirtualIdentity(bus, Firmware, memoryPath);
        Battery = new VirtualBattery(bus);
        Wand = new VirtualWand(bus);
        Buttons = new VirtualButtons(bus);
        Tags = new VirtualTags(bus);
        Leds = new VirtualLeds(bus, Wand);
        Motion = new VirtualMotion(bus);
        Sensors = new VirtualMagnetometers(bus, Wand, Motion);
        SelfTests.Offer(bus, Sensors);
        Housekeeping.Offer(bus);

        bus.OnCommand(PowerDataBlock.BlockId, PowerDataBlock.PowerCommand, entry =>
        {
            if (entry[0] == PowerDataBlock.RebootAction)
                Reboot();
            else if (entry[0] == PowerDataBlock.ShutdownAction)
                IsPlugged = false;
        });
    }

    public VirtualIdentity Identity { get; }
    public VirtualFirmware Firmware { get; }
    public VirtualBattery Battery { get; }
    public VirtualWand Wand { get; }
    public VirtualButtons Buttons { get; }
    public VirtualTags Tags { get; }
    public VirtualLeds Leds { get; }
    public VirtualMotion Motion { get; }
    public VirtualMagnetometers Sensors { get; }

    /// <summary>False while the cable is pulled, or the board is out of radio range or shut down.</summary>
    public bool IsPlugged { get; set; } = true;

    /// <summary>Whether a host can find it and connect.</summary>
    public bool IsAvailable => IsPlugged && secondsUntilBooted <= 0;

    public int RebootCount { get; private set; }

    /// <summary>Accepts a connection, unless the board is unavailable or has one already.</summary>
    public bool Open(IBoardLink host)
    {
        if (!IsAvailable || link is not null)
            return false;

        bus.Reset();
        link = host;
        return true;
    }

    public void Close(IBoardLink host)
    {
        if (link == host)
            link = null;
    }

    /// <summary>Takes bytes from the host. Safe from any thread.</summary>
    public void Receive(byte[] bytes) => bus.Receive(bytes);

    /// <summary>Obeys the commands that have arrived, lets time pass, and sends what is due.</summary>
    public void Step(float seconds)
    {
        secondsUntilBooted = Math.Max(0, secondsUntilBooted - seconds);
        bus.ObeyCommands();
        if (!IsAvailable)
        {
            Leds.SwitchOff();
            Interlocked.Exchange(ref link, null)?.Drop();
        }

        Wand.Step(seconds);
        Motion.Step(seconds);
        Leds.Step(seconds);
        bus.Stream(seconds);
        bus.Flush(link);
    }

    private void Reboot()
    {
        secondsUntilBooted = RebootSeconds;
        RebootCount++;
        Firmware.Boot();
    }
}
