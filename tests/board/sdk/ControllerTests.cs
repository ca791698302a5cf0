/*
 * Tests the controller's shared services: counted subscriptions, the LED greeting, binding
 * components to a connection, and the main-thread action queue. Commands are watched as hex
 * strings that hold only block, subcommand and payload. The lifecycle tests use a small probe
 * component that writes a plus when initialised and a minus when shut down, so its history shows
 * the order and number of calls.
 */
using Nuvik.Framework.Core;

namespace Falvin.Board.Tests;

public sealed class ControllerTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_shared_stream_is_asked_for_once_at_the_first_rate_and_ended_by_its_last_subscriber()
    {
        var sent = rig.WatchCommands();

        // The first subscriber sets the rate of 60, and the second only raises the count. The stop
        // command goes out when the count reaches zero, so the third unsubscribe sends nothing.
        rig.Controller.Subscribe(64, 1, 60);
        rig.Controller.Subscribe(64, 1, 30);
        rig.Controller.Unsubscribe(64, 1);
        Assert.Equal(1, rig.Controller.ActiveSubscriptions[0x0140]);
        rig.Controller.Unsubscribe(64, 1);
        rig.Controller.Unsubscribe(64, 1);

        Assert.Equal(["0303400100003C00", "03054001"], sent);
    }

    [Fact]
    public void The_greeting_lights_each_LED_once_on_four_players_staggered_over_later_frames()
    {
        var sent = rig.WatchCommands();
        var start = rig.Engine.Clock.Now;
        List<double> played = [];
        // Raw frames begin with the sync byte and flags, so block and subcommand sit at positions
        // 2 and 3. 0509 starts a player.
        rig.Controller.Nuvik!.OnDataSent += bytes => { if (bytes[2..4] is [0x05, 0x09]) played.Add(rig.Engine.Clock.Now - start); };

        rig.Controller.IdleLEDAnim(0, 255, 0);
        Assert.Equal([0.0], played);
        rig.Engine.StepUntil(() => played.Count == 4, "the last player", seconds: 2);

        Assert.Equal("050BFF", sent[0]);
        Assert.All(sent[1..17], frame => Assert.Matches("^050D0.00090.0000FF005002000420$", frame));
        // Character 11 is the hex digit that selects the LED within the record, so sixteen
        // different values mean that each LED is used once.
        Assert.Equal(16, sent[1..17].DistinctBy(frame => frame[11]).Count());
        // Players 28 to 31 (1C to 1F) each take four consecutive sequences and repeat without end.
        Assert.Equal(["05091C000300", "05091D040700", "05091E080B00", "05091F0C0F00"], sent[17..]);
        // Pauses are noticed only on a frame, so the upper limit allows one frame more than 0.499
        // seconds.
        Assert.All(played.Zip(played[1..], (before, after) => after - before), pause => Assert.InRange(pause, 0.2, 0.499 + 1 / 60.0));
    }

    [Fact]
    public void A_component_is_initialised_exactly_while_it_runs_and_is_connected()
    {
        var (running, disabled, destroyed) = (rig.Add(new Probe()), rig.Add(new Probe()), rig.Add(new Probe()));
        disabled.Enabled = false;
        destroyed.DestroyNow();
        // Binding again to the same controller must not initialise the component a second time.
        running.SetController(0);

        rig.Replug();
        // Unplugging shuts down only the running probe, because the other two have already had
        // their shutdown.
        Assert.Equal(("+-+", "+-", "+-"), (running.History, disabled.History, destroyed.History));

        disabled.Enabled = true;
        rig.Engine.Restart();
        Assert.Equal(("+-+-", "+-+-"), (running.History, disabled.History));
    }

    [Fact]
    public void A_component_without_a_controller_warns_and_binds_when_F5_finds_a_board()
    {
        rig.Restart(plugged: false);
        var probe = rig.Add(new Probe());
        Assert.Contains($"{probe}: Could not find a Nuvik controller with ID 0", rig.Engine.LogLines);

        rig.Board.IsPlugged = true;
        rig.Engine.Tap(Key.F5);

        Assert.Equal("+", probe.History);
    }

    [Fact]
    public void Queued_actions_run_in_order_in_one_frame_even_those_they_add()
    {
        var order = "";
        // The inner action joins the end of the queue while it is being emptied, so it runs after
        // "a" but in the same frame. The null entry is skipped.
        NuvikHost.ExecuteOnMainThread.Enqueue(() => NuvikHost.ExecuteOnMainThread.Enqueue(() => order += "b"));
        NuvikHost.ExecuteOnMainThread.Enqueue(null);
        NuvikHost.ExecuteOnMainThread.Enqueue(() => order += "a");

        rig.Engine.Step();

        Assert.Equal("ab", order);
    }

    private sealed class Probe : NuvikComponent
    {
        public string History { get; private set; } = "";

        protected override void Initialize() => History += "+";

        protected override void Shutdown() => History += "-";
    }
}
