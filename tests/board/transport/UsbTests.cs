/*
 * Tests the USB side at three levels: a real pseudo terminal with a virtual board behind it,
 * device discovery, and a device's locking between threads. The first test runs the whole path
 * from port to components, including unplugging. The others use FakeMachine, an in-memory serial
 * system whose ports, registry, failures and hooks a test sets beforehand. The hooks WhileOpening
 * and WhileWriting run inside the port's calls, which lets a test start other threads at exactly
 * that moment.
 */
using System.Threading;
using System.Threading.Tasks;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using PlandeckAPI.Platforms.USB;

namespace Falvin.Board.Tests;

public sealed class UsbTests : IDisposable
{
    private const string Usb = @"SYSTEM\CurrentControlSet\Enum\USB";

    private readonly TestEngine engine = TestEngine.Headless();
    private readonly FakeMachine machine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_real_serial_port_connects_streams_is_unplugged_and_comes_back()
    {
        var board = new VirtualBoard(DataFolder.PathOf("board.json"));
        var path = DataFolder.PathOf("ttyBoard");
        // The port exists before the host is spawned, so that it can be found at start.
        var cable = new PseudoTerminal(board, path);
        // One counter stands before the input component and one after it, so the test shows that a
        // press reaches both whatever side of the input they are updated on.
        new SceneObject().With(new HostConfig { SerialSystem = new SerialSystem(path) })
            .With(out PressCounter early).With(out MagnetTracker tracker).With(out NuvikInfo info).With<NuvikInput>()
            .With(out PressCounter late).Spawn();
        var controller = NuvikHost.Instance.GetController(0)!;
        // The list records the thread and also counts events: 1 after the first product info, 2
        // after the loss, 3 after the product info of the reconnected board.
        List<bool> onMainThread = [];
        info.OnProductInfoUpdate += () => onMainThread.Add(Runtime.IsMainThread);
        controller.OnConnectionClosed += () => onMainThread.Add(Runtime.IsMainThread);

        board.Wand.Position = new Vector3(1, 5, 2);
        engine.AwaitBackground(
            () => Vector3.Distance(tracker.Position, board.Wand.Position) < 0.001f && onMainThread.Count == 1, "reports");
        for (var presses = 1; presses <= 20; presses++)
        {
            board.Buttons[NuvikButtons.Circle] = true;
            // Press and release are both done before another frame runs, so even a press this
            // short must be counted. Waiting for each one keeps two from merging.
            board.Buttons[NuvikButtons.Circle] = false;
            engine.AwaitBackground(() => early.Presses == presses, "a press");
        }

        Assert.Equal(20, late.Presses);

        cable.Dispose();
        engine.AwaitBackground(() => onMainThread.Count == 2, "the loss");
        // Seven seconds without the port must leave the controller disconnected and its
        // subscriptions cleared.
        engine.StepSeconds(7);
        Assert.False(controller.IsConnected);
        Assert.Empty(controller.ActiveSubscriptions);

        // A new terminal under the same path plays the board being plugged in again. The wand
        // moves too, so that an old position can't satisfy the wait.
        using var again = new PseudoTerminal(board, path);
        board.Wand.Position = new Vector3(-3, 8, 0);
        engine.AwaitBackground(() => Vector3.Distance(tracker.Position, board.Wand.Position) < 0.001f && onMainThread.Count == 3, "more");
        Assert.All(onMainThread, Assert.True);
        Assert.Contains($"Plandeck ({path}) reconnection successful.", engine.LogLines);
    }

    [Fact]
    public void Boards_are_found_by_name_in_dev()
    {
        machine.Ports.AddRange(["/dev/cu.usbmodem1", "/dev/ttyS0", "/dev/ttyACM0"]);

        // The ttyACM port comes first although it was listed last, and ttyS0 is left out because
        // its name doesn't match.
        Assert.Equal(
            ["Plandeck (/dev/ttyACM0)", "Plandeck (/dev/cu.usbmodem1)"], new DeviceManager_USB(machine).Discover().Select(d => d.Name));
    }

    [Fact]
    public void On_Windows_boards_are_found_in_the_registry_while_their_port_exists()
    {
        machine.IsWindows = true;
        // The first entry has a lower-case vendor and a port that doesn't exist yet. The second
        // has no port name, the third no friendly name, and the fourth belongs to another vendor,
        // so it stays out although COM5 exists.
        machine.Registry[$@"{Usb}\vid_1a2b&pid_0100\1\FriendlyName"] = "Board";
        machine.Registry[$@"{Usb}\vid_1a2b&pid_0100\1\Device Parameters\PortName"] = "COM3";
        machine.Registry[$@"{Usb}\vid_1a2b&pid_0100\2\FriendlyName"] = "Without a port";
        machine.Registry[$@"{Usb}\VID_1A2B&PID_0000\1\Device Parameters\PortName"] = "COM4";
        machine.Registry[$@"{Usb}\VID_9999&PID_0100\1\Device Parameters\PortName"] = "COM5";
        machine.Ports.AddRange(["COM4", "COM5"]);
        var manager = new DeviceManager_USB(machine, "1A2B");

        var bootLoader = Assert.Single(manager.Discover());
        machine.Ports.Add("COM3");

        // The entry without a friendly name is listed as "Unknown".
        Assert.Equal(["Board", "Unknown"], manager.Discover().Select(device => device.Name));
        // A later search must keep the device object it found before, since others may hold on to
        // it.
        Assert.Same(bootLoader, manager.AvailableDevices[1]);
    }

    [Fact]
    public void F5_links_new_boards_and_retries_a_port_that_would_not_open_but_leaves_the_connected_alone()
    {
        machine.Ports.AddRange(["/dev/ttyACM0", "/dev/ttyACM1"]);
        machine.Busy.Add("/dev/ttyACM1");
        new SceneObject().With(new HostConfig { SerialSystem = machine }).With(new NuvikInput { NuvikControllerID = 1 }).Spawn();
        List<int> linked = [];
        // Attached after the spawn, so links made at start are not in the list.
        NuvikHost.Instance.OnNuvikControllerUSBLinked += id =>
        {
            linked.Add(id);
            return true;
        };

        engine.Tap(Key.F5);
        machine.Busy.Clear();
        machine.Ports.Add("/dev/ttyACM2");
        engine.Tap(Key.F5);
        engine.Tap(Key.F5);

        // The first F5 retries the busy port 1. The second retries it with success and adds port
        // 2, and the third finds nothing left to link. Controller 0 is connected throughout and is
        // not linked again.
        Assert.Equal([1, 1, 2], linked);
        Assert.Equal([true, true, true], NuvikHost.Instance.Controllers.Select(controller => controller.IsConnected));
        // Controller 1 was linked more than once, but its subscription must still count once.
        Assert.Equal(1, NuvikHost.Instance.Controllers[1].ActiveSubscriptions[0x0104]);
    }

    [Fact]
    public void Writes_take_turns_and_a_failed_one_is_one_lost_connection()
    {
        var device = new Device_USB("Board", "/dev/ttyACM0", machine);
        var losses = 0;
        // The loss may be raised on a writer's thread, hence the atomic count.
        device.OnConnectionLost += () => Interlocked.Increment(ref losses);
        device.Connect();

        // Three more writers come while the first is in the port; it lets go once they wait or have come in beside it.
        foreach (var fail in new[] { false, true })
        {
            machine.WritesFail = fail;
            Thread[] others = [.. Enumerable.Range(0, 3).Select(_ => new Thread(() => device.LED.StopAll()))];
            // The hook runs inside the first write. It clears itself first, because the other
            // writers would otherwise run it too and start the same threads again.
            machine.WhileWriting = () =>
            {
                machine.WhileWriting = null;
                Array.ForEach(others, other => other.Start());
                AwaitBlockedOrDone(others, () => machine.WritesOverlapped);
            };
            // This write triggers the hook, so the other three are started while it is still in
            // the port. With two rounds of four writes the port sees eight.
            device.LED.StopAll();
            Array.ForEach(others, other => other.Join());
        }

        // All eight reached the port, one at a time, and the four that failed there were one loss.
        Assert.Equal((false, 8), (machine.WritesOverlapped, machine.Writes));
        Assert.Equal((1, false), (losses, device.IsConnected));
    }

    [Fact]
    public void A_write_while_the_port_is_opening_waits_for_it_and_is_no_lost_connection()
    {
        var device = new Device_USB("Board", "/dev/ttyACM0", machine);
        var writer = new Thread(() => device.LED.StopAll());
        // The hook runs inside Open. Writes fail while it runs, so a write that didn't wait would
        // count as a lost connection. Failing is switched off before Open returns, and the waiting
        // write then succeeds.
        machine.WhileOpening = () =>
        {
            machine.WritesFail = true;
            writer.Start();
            AwaitBlockedOrDone([writer], () => machine.Writes > 0);
            machine.WritesFail = false;
        };

        device.Connect();
        writer.Join();

        Assert.Equal((true, 1), (device.IsConnected, machine.Writes));
    }

    /// <summary>Until each thread waits or has ended, or something shows that it did not wait.</summary>
    private static void AwaitBlockedOrDone(Thread[] threads, Func<bool> didNotWait) =>
        Assert.True(SpinWait.SpinUntil(
            () => didNotWait() || threads.All(thread => !thread.IsAlive || thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin)),
            TimeSpan.FromSeconds(10)));

    private sealed class PressCounter : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// GetButtonDown holds for the frame of the press, so a held button adds one and not one
        /// per frame.
        /// </summary>
        protected override void OnUpdate() => Presses += Owner.Require<NuvikInput>().GetButtonDown(NuvikButtons.Circle) ? 1 : 0;
    }

    private sealed class FakeMachine : ISerialSystem
    {
        public List<string> Ports { get; } = [];
        public List<string> Busy { get; } = [];
        /// <summary>
        /// Keys are full paths with the value's name as the last part. Subkeys are not stored but
        /// worked out from these paths.
        /// </summary>
        public Dictionary<string, string> Registry { get; } = [];
        public bool IsWindows { get; set; }
        public bool WritesFail { get; set; }
        public Action? WhileOpening { get; set; }
        public Action? WhileWriting { get; set; }
        public int Writes => writes;
        public bool WritesOverlapped { get; private set; }
        /// <summary>
        /// A field and not an automatic property, because Interlocked.Increment needs a reference
        /// to it.
        /// </summary>
        private int writes;
        public IEnumerable<string> ExtraPorts => [];
        public IEnumerable<string> PortNames => Ports;

        /// <summary>
        /// Drops the pattern's last character, taken to be the wildcard, and compares the rest as a
        /// prefix: "ttyACM*" in "/dev" finds "/dev/ttyACM0". A wildcard elsewhere would not work.
        /// </summary>
        public IEnumerable<string> ListEntries(string folder, string pattern) =>
            Ports.Where(port => port.StartsWith($"{folder}/{pattern[..^1]}"));

        /// <summary>
        /// Takes the path part right after the key, so "VID_9999&amp;PID_0100" for the USB key.
        /// Distinct is needed because several values can lie under one subkey.
        /// </summary>
        public IEnumerable<string> RegistrySubKeys(string key) =>
            Registry.Keys.Where(path => path.StartsWith(key + '\\')).Select(path => path[(key.Length + 1)..].Split('\\')[0]).Distinct();

        public string? RegistryText(string key, string valueName) => Registry.GetValueOrDefault($@"{key}\{valueName}");

        public ISerialPort CreatePort(string name) => new Port(this, name);

        private sealed class Port(FakeMachine machine, string name) : ISerialPort
        {
            private int writers;

            public void Open(Action<byte[]> received, Action failed)
            {
                // The hook comes before the busy check, so a test can still change Busy while the
                // port is opening.
                machine.WhileOpening?.Invoke();
                FailIf(machine.Busy.Contains(name));
            }

            public void Write(byte[] bytes)
            {
                // Increment returns the new count, so a second writer inside at the same time sees
                // 2 and records the overlap.
                if (Interlocked.Increment(ref writers) > 1)
                    machine.WritesOverlapped = true;
                try
                {
                    Interlocked.Increment(ref machine.writes);
                    machine.WhileWriting?.Invoke();
                    FailIf(machine.WritesFail);
                }
                finally
                {
                    // In a finally block, so that a failing write also leaves the count and later
                    // writes are not taken for overlaps.
                    Interlocked.Decrement(ref writers);
                }
            }

            public void Close()
            {
            }

            private static void FailIf(bool fails)
            {
                if (fails)
                    throw new IOException();
            }
        }
    }
}
