/*
 * Runs the components against a simulated board inside a test engine and checks what a game would
 * read from them. A rig owns the engine, the controller and the board: tests change the board's
 * state, step the engine or the board, and then look at the component. Stepping the board alone
 * delivers reports within the current frame, while stepping the engine also advances time, by a
 * sixtieth of a second per frame. A new rig is made for each test and disposed after it.
 */
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;

namespace Falvin.Board.Tests;

public sealed class ComponentTests : IDisposable
{
    private readonly Rig rig = new();

    /// <summary>
    /// Aims the wand at where it already is, so that the simulated controls do not move it away
    /// from the position a test has set.
    /// </summary>
    public ComponentTests() => rig.Controls.Aim = (_, _) => rig.Board.Wand.Position;

    private TestEngine Engine => rig.Engine;

    private VirtualWand Wand => rig.Board.Wand;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, 1, 2, 30)]
    [InlineData(true, -1, -2, 210)]
    public void A_report_becomes_a_pose_in_scene_axes_mirrored_for_a_left_hand(bool leftHanded, float x, float z, float yaw)
    {
        var tracker = rig.Add(new MagnetTracker());
        (Wand.Position, Wand.Yaw, Wand.Pitch) = (new Vector3(1, 5, 2), 30, 10);
        rig.Controller.LeftHanded = leftHanded;

        // Stepped by hand, since the controls would turn the board round for a left hand.
        rig.Board.Step(1 / 60f);

        // A left hand turns the board half a turn about the vertical axis. X and Z change sign,
        // yaw gains 180 (30 becomes 210), and height and pitch stay as they were.
        Near(new Vector3(x, 5, z), tracker.Position);
        Assert.Equal((yaw, 10), (tracker.Yaw, tracker.Pitch));
        // Scene rotation runs against the board's yaw and is offset by 90 degrees, so yaw 30
        // becomes a turn of 60.
        Assert.Equal(0, Rotations.Angle(Rotations.Euler(10, 90 - yaw, 0), tracker.Rotation), 0.1);
    }

    [Fact]
    public void Speeds_are_smooth_across_the_yaw_wrap_and_start_from_zero_after_a_lift()
    {
        Wand.Yaw = 177;
        var tracker = rig.Add(new MagnetTracker());
        (Wand.Position, Wand.Yaw) = (Wand.Position + new Vector3(0.5f, 0, 0), 183);
        Engine.Step();
        // Half a unit in one frame is 0.5 × 60 = 30 per second.
        Near(new Vector3(30, 0, 0), tracker.Velocity);
        // From 177 to 183 is 6 degrees in a frame, or 360 per second, which is one Tau in radians.
        // The sign is negative because scene yaw falls as board yaw rises. Subtracting wrapped
        // angles, 177 and -177, would give a huge speed instead.
        Near(new Vector3(0, -MathF.Tau, 0), tracker.AngularVelocity);

        (Wand.IsLifted, Wand.Position) = (true, new Vector3(9));
        Engine.Step(2);
        // While the wand is lifted the tracker keeps its last pose and ignores the move to 9.
        Assert.Equal((false, 0.5f), (tracker.IsTracking, tracker.Position.X));

        Wand.IsLifted = false;
        Engine.Step();
        Near(new Vector3(9), tracker.Position);
        // The jump from 0.5 to 9 happened unseen, so it must not count as speed.
        Assert.Equal((true, Vector3.Zero), (tracker.IsTracking, tracker.Velocity));
    }

    [Fact]
    public void A_full_buffer_keeps_its_oldest_samples()
    {
        var tracker = rig.Add(new MagnetTracker { BufferingEnabled = true });
        // Empties the buffer of whatever arrived when the tracker was added, so that the samples
        // below start from 1.
        while (tracker.NextBufferedLocalization())
        {
        }

        for (var x = 1; x <= 7; x++)
        {
            Wand.Position = new Vector3(x, 0, 0);
            Engine.Step();
        }

        List<float> read = [];
        // The body runs before the first request for another sample, because the current position
        // already holds sample 1. Of the seven, only 6 is lost.
        do
            read.Add(MathF.Round(tracker.Position.X));
        while (tracker.NextBufferedLocalization());
        Assert.Equal([1, 2, 3, 4, 5, 7], read);
    }

    [Fact]
    public void A_button_is_down_for_one_frame_and_held_until_released()
    {
        var input = rig.Add(new NuvikInput());
        rig.Controller.LeftHanded = true;
        rig.Board.Buttons[NuvikButtons.Dpad_LEFT] = rig.Board.Buttons[NuvikButtons.Home] = true;
        // A step of zero delivers the button report without ending the frame, so the "down" state
        // can still be seen. Left-handed play swaps the direction pad's left and right, but leaves
        // Home alone.
        rig.Board.Step(0);
        Assert.True(input.GetButtonDown(NuvikButtons.Dpad_RIGHT) && input.GetButtonDown(NuvikButtons.Home) && input.AnyButtonDown);

        Engine.Step(30);
        Assert.True(input.GetButton(NuvikButtons.Home) && !input.GetButtonDown(NuvikButtons.Home));
        // Thirty frames at 60 per second make half a second.
        Assert.Equal(0.5, input.GetButtonHeldTime(NuvikButtons.Home), 0.01);

        rig.Board.Buttons[NuvikButtons.Home] = false;
        rig.Board.Step(0);
        Assert.True(input.GetButtonUp(NuvikButtons.Home) && !input.AnyButton && input.GetButton(NuvikButtons.Dpad_RIGHT));
        Assert.Equal(0, input.GetButtonHeldTime(NuvikButtons.Home));
    }

    [Theory]
    [InlineData(ReadingMode.IO_EVENT, 0.05)]
    [InlineData(ReadingMode.PERIODIC, 1.6)]
    public void A_tag_is_announced_once_and_present_while_it_lies_there(ReadingMode mode, double secondsToNotice)
    {
        var (reader, announced) = (new RFIDReader { IdentificationMode = mode }, 0);
        // Attached before the reader is added, or the first announcement could be missed.
        reader.OnTagRegistered += _ => announced++;
        rig.Add(reader);
        // The check comes before each step, so the tag must be present as soon as the reader is
        // added and for the 200 frames that follow, with no gap between readings.
        for (var frame = 0; frame < 200; frame++, Engine.Step())
            Assert.True(reader.IsTagPresent(VirtualTags.WandProductId));

        rig.Board.Tags[3] = false;
        Engine.StepSeconds(secondsToNotice);
        Assert.False(reader.IsAnyTagPresent);

        rig.Board.Tags[3] = true;
        Engine.StepUntil(() => reader.IsTagPresent(VirtualTags.UniqueIdOf(3)), "the tag", seconds: 1);
        // The tag's return makes it present again but does not register it a second time.
        Assert.Equal(1, announced);
    }

    [Fact]
    public void The_registry_holds_ten_tags_and_reads_their_attributes()
    {
        var reader = rig.Add(new RFIDReader());
        for (uint product = 10; product < 20; product++)
            rig.Board.Tags[product] = true;
        // Toy 11 leaves again but must stay registered. Its attributes can then no longer be read,
        // which produces the error checked below.
        rig.Board.Tags[11] = false;
        Engine.Step();
        var tags = reader.GetRegisteredTags(VirtualTags.VendorId);
        Assert.Equal(Enumerable.Range(10, 10), tags.Select(tag => (int)tag.PID));

        foreach (var tag in tags[..2])
        {
            reader.GetObjectAttributes(tag);
            // Gives each request time to finish before the next one starts.
            Engine.StepSeconds(0.6);
        }

        Assert.Equal("Toy 10"u8.ToArray(), tags[0].ObjectAttributes![0].data);
        Assert.Contains($"Error (1) getting object attributes from tag:{tags[1].UID:X}", Engine.LogLines);
    }

    [Fact]
    public void A_shutdown_during_a_refresh_leaves_the_other_readers_subscription_alone()
    {
        var (_, refreshing) = (rig.Add(new RFIDReader()), rig.Add(new RFIDReader()));

        // Refreshing twice in a row must not count the reader's subscription twice. The count is
        // keyed by subcommand and block, so 0x0912 is subcommand 9 of block 0x12.
        Assert.True(refreshing.Refresh() && refreshing.Refresh());
        refreshing.Enabled = false;
        Assert.Equal(1, rig.Controller.ActiveSubscriptions[0x0912]);
        // Waits long enough for the pending refresh to run, which must neither subscribe a
        // disabled reader again nor take away the other reader's count.
        Engine.StepSeconds(2);
        Assert.Equal(1, rig.Controller.ActiveSubscriptions[0x0912]);

        refreshing.Enabled = true;
        refreshing.Refresh();
        Engine.StepSeconds(2);
        Assert.Equal(2, rig.Controller.ActiveSubscriptions[0x0912]);
    }

    [Fact]
    public void The_LED_manager_follows_the_boards_players()
    {
        var leds = rig.Add(new LEDMatrixManager());
        leds.SaveSequenceAt(300);
        leds.Play(5, 300, 300, repetition: 1);
        // Player 6 gets a repetition of 0 and runs until it is stopped, while player 5 plays once
        // and is finished after 3.1 seconds.
        leds.Play([new(6, 300, 300, 0)]);
        Engine.Step();
        Assert.Equal([5, 6], Enumerable.Range(0, 32).Where(player => leds.IsPlaying[player]));

        Engine.StepSeconds(3.1);
        Assert.Equal((false, true), (leds.IsPlaying[5], leds.IsPlaying[6]));

        // Player number 255 addresses all players at once.
        leds.Stop(255);
        Engine.Step();
        Assert.DoesNotContain(true, leds.IsPlaying);
    }

    [Fact]
    public void Board_information_arrives_once_and_the_name_and_key_outlive_a_restart()
    {
        var (info, updates, sent) = (new NuvikInfo(), 0, rig.WatchCommands());
        info.OnProductInfoUpdate += () => updates++;
        byte[] rawMac = [];
        rig.Controller.Nuvik!.Bluetooth.OnBLEMacAddr += mac => rawMac = mac;
        rig.Add(info);
        // Asks for the user name a second time. The extra answer must not raise another update, so
        // the count below stays at 1.
        rig.Controller.UnitRequest(1, 9);
        Engine.Step();

        // The target key is chosen with 010C before the key is requested with 0307010D. Only the
        // first seven commands are compared, since the extra request adds more.
        Assert.Equal(["03070109", "03070101", "03070105", "03071005", "03010203", "010C00", "0307010D"], sent[..7]);
        Assert.Equal((1, "5.1.1.0", "20260001", 100), (updates, info.FwVersion, info.SerialNumber, info.BatteryLevel));
        // The address arrives in the opposite byte order to the one the component exposes.
        Assert.Equal(Enumerable.Reverse(rawMac), info.MAC_Address!);
        Assert.Contains(info.ProductKey, part => part != 0);

        Assert.True(info.SetUsername("Zoé's"));
        Engine.Step();
        rig.Restart();
        var later = rig.Add(new NuvikInfo());
        Assert.Equal("Zoé's", later.Username);
        Assert.Equal(info.ProductKey, later.ProductKey);
    }

    [Fact]
    public void The_key_of_one_connection_is_not_offered_for_the_next()
    {
        var info = rig.Add(new NuvikInfo());
        byte[]? keyAtOpening = null;
        // Reads the key at the moment the new connection opens. The variable starts as null, so
        // the comparison also fails if the event is not raised.
        rig.Controller.OnConnectionOpened += () => keyAtOpening = info.ProductKey;

        rig.Replug();

        Assert.Equal(new byte[32], keyAtOpening);
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");
}
