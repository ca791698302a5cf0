/*
 * Relays firmware from a local test server to the virtual board and checks what happens when
 * either side misbehaves. The server's Reply can be swapped to shape its answers, and the board
 * can be told to lose an acknowledgement. Three clocks are involved: socket work runs in the
 * background and is awaited, the board moves with engine frames, and resends and keep-alives wait
 * for ManualTime to advance. Most tests start with StartAndAwait and finish with AwaitTheImage,
 * which also insists that no unexpected failure was reported.
 */
using System.Collections.Concurrent;
using System.Threading;
using Falvin.Engine.UI;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.UpgradeProcessError;
using static PlandeckAPI.UpgradeProcessStatus;

namespace Falvin.Board.Tests;

public sealed class RemoteUpgradeTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly UpgradeServer server = new();
    private readonly ManualTime time = new();
    /// <summary>
    /// Concurrent, because a failure may be raised from the socket's background work while the test
    /// reads the queue.
    /// </summary>
    private readonly ConcurrentQueue<UpgradeProcessError> failures = [];
    private readonly RemoteUpgrader upgrader;

    public RemoteUpgradeTests()
    {
        upgrader = new RemoteUpgrader(rig.Controller.Nuvik!, UpgradeServer.Address, server.Port, time);
        upgrader.OnUpgradeFailed += failures.Enqueue;
    }

    public void Dispose()
    {
        upgrader.Dispose();
        server.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void The_component_relays_the_image_and_reboots_the_board()
    {
        // The component makes an upgrader of its own, and two of them on one device would both
        // answer the board.
        upgrader.Dispose();
        rig.Add(new DebugConsole { ConsoleDisplay = new Label() });
        var component = rig.Add(new FirmwareUpgrader { ServerAddress = UpgradeServer.Address, ServerPort = server.Port });

        Assert.True(component.LaunchUpgrade());
        rig.Engine.AwaitBackground(() => rig.Board.RebootCount == 1, "the reboot");

        Assert.Equal(FirmwareImages.ImageFor(0), rig.Board.Firmware.RunningImage);
        Assert.Equal((DONE, 1), (component.ProcessStatus, component.Progress));
    }

    [Fact]
    public void A_stuttering_server_and_a_lost_acknowledgement_still_give_the_image_and_a_slot_with_each_block_once()
    {
        server.Reply = (stream, packet) =>
        {
            // An empty packet shares a read with the next header, and the rest comes in ever larger pieces.
            byte[] bytes = [.. new Packet(UpgradeState.KeepAlive, []).Content, .. packet.Content];
            // The pieces are 1, 3, 9, 27 bytes and so on, so headers and contents are cut at
            // awkward places.
            for (int start = 0, size = 1; start < bytes.Length; start += size, size *= 3)
            {
                stream.Write(bytes, start, Math.Min(size, bytes.Length - start));
                Thread.Sleep(2);
            }
        };
        rig.Board.Firmware.LosesAcknowledgementOf = 40;
        (upgrader.Serialize, upgrader.SerializationPath) = (true, DataFolder.Root);

        StartAndAwait(() => rig.Board.Firmware.LosesAcknowledgementOf is null);
        // Two seconds bring no resend, as the unchanged progress shows; the third does.
        time.Advance(2);
        rig.Engine.Step(10);
        Assert.Equal(0.13f, upgrader.UpgradeProgress);
        time.Advance(1);
        AwaitTheImage();

        // The resent block must not be written twice, or the file would differ from the slot.
        Assert.Equal(FirmwareImages.SlotFileFor(0), File.ReadAllBytes(DataFolder.PathOf("Slot0.bin")));
    }

    [Fact]
    public void A_suspended_upgrade_sends_nothing_but_keeps_the_server_until_it_is_resumed()
    {
        StartAndAwait(() => upgrader.UpgradeProgress > 0.1f);
        upgrader.Suspend();
        var sent = rig.WatchCommands();

        // This is long enough for one keep-alive and far beyond the three-second resend, which
        // must stay quiet while suspended.
        time.Advance(31);
        rig.Engine.AwaitBackground(() => server.KeepAlives == 1, "a keep-alive");
        Assert.Equal((SUSPENDED, 0), (upgrader.ProcessStatus, sent.Count));

        upgrader.Resume();
        // Gives a block that still lacks its answer the time to be sent again.
        time.Advance(3);
        AwaitTheImage();
    }

    [Fact]
    public void An_abort_is_silent_and_leaves_nothing_behind_for_the_next_start()
    {
        StartAndAwait(() => upgrader.UpgradeProgress > 0.1f);
        Assert.True(upgrader.Abort());
        var sent = rig.WatchCommands();
        // Outlasts the resend delay, so a timer surviving the abort would show up as a sent frame.
        time.Advance(10);
        rig.Engine.Step(10);
        Assert.Empty(sent);

        // The server talks to one visitor at a time, so this also shows that the first socket was closed.
        Assert.Equal(NO_ERROR, upgrader.Start());
        AwaitTheImage();
    }

    /// <summary>
    /// A header has 18 bytes: two for the state, eight that are zero here, and eight for the
    /// content's length. The cases are no answer, a header cut short, 100 bytes promised but two
    /// sent, an impossible length, and a complete packet with an error state.
    /// </summary>
    [Theory]
    [InlineData("", SOCKET_EXCEPTION)]
    [InlineData("00 05 00000000", SOCKET_EXCEPTION)]
    [InlineData("00 05 0000000000000000 6400000000000000 0102", SOCKET_EXCEPTION)]
    [InlineData("00 05 0000000000000000 FFFFFFFFFFFFFFFF", SOCKET_EXCEPTION)]
    [InlineData("00 FE 0000000000000000 0000000000000000", SERVER_ERROR)]
    public void A_server_that_says_this_and_hangs_up_fails_the_upgrade_once(string answer, UpgradeProcessError error)
    {
        var honest = server.Reply;
        server.Reply = (stream, _) =>
        {
            stream.Write(Convert.FromHexString(answer.Replace(" ", "")));
            stream.Close();
        };

        StartAndAwait(() => !failures.IsEmpty);
        Assert.Equal(IDLE, upgrader.ProcessStatus);

        server.Reply = honest;
        // Takes out the one expected failure; a second report would still be in the queue when
        // AwaitTheImage checks that it is empty.
        Assert.True(failures.TryDequeue(out var reported) && reported == error);
        Assert.Equal(NO_ERROR, upgrader.Start());
        AwaitTheImage();
    }

    [Fact]
    public void A_server_may_hang_up_once_it_has_handed_the_image_over()
    {
        server.Reply = (stream, packet) =>
        {
            // The connection closes right after the image, so the rest of the upgrade must manage
            // without the server.
            stream.Write(packet.Content);
            if (packet.Header.stateId == UpgradeState.Data)
                stream.Close();
        };

        StartAndAwait(() => true);
        AwaitTheImage();
    }

    [Fact]
    public void An_acknowledgement_of_a_block_that_does_not_exist_is_ignored()
    {
        var device = new RecordingDevice();
        using var relay = new RemoteUpgrader(device, UpgradeServer.Address, server.Port, time);
        server.Reply = (stream, _) => stream.Write(new Packet(UpgradeState.Data, new byte[100]).Content);
        relay.Start();
        device.Receive("B3 02FC01 06 0000 0100 00" + new string('0', 96));
        rig.Engine.AwaitBackground(() => relay.UpgradeProgress == 0 && relay.ProcessStatus == RUNNING, "the first block");

        // Block 2 has not been sent yet and FFFF does not exist, so the first two are ignored.
        // Then 0 brings out block 1, 1 brings out block 2, and the last ends the run.
        foreach (var index in new[] { "0200", "FFFF", "0000", "0100", "0200" })
            device.Receive($"B3 02FC07 05 {index} 00");

        // 100 bytes split into 48, 48 and 4, seen as 30, 30 and 04 at the end. The skipped frame
        // is the start's command.
        Assert.Equal(["050000030030", "050100030030", "050200030004"], device.Sent.Skip(1).Select(frame => frame[8..20]));
    }

    [Fact]
    public void Without_a_server_the_start_fails_and_the_board_is_left_alone()
    {
        server.Dispose();
        var sent = rig.WatchCommands();

        Assert.Equal((SERVER_CONNECTION_FAILED, IDLE), (upgrader.Start(), upgrader.ProcessStatus));
        Assert.Empty(sent);
    }

    [Fact]
    public void Without_an_address_no_firmware_is_taken_from_this_machine()
    {
        // The test server is listening on this port, so falling back to the local machine would
        // connect and be noticed.
        using var unconfigured = new RemoteUpgrader(rig.Controller.Nuvik!, "", server.Port, time);

        Assert.Equal(SERVER_CONNECTION_FAILED, unconfigured.Start());
    }

    /// <summary>
    /// State 8 fills two bytes, eight zero bytes follow, and the content's length of 2 is written
    /// low byte first.
    /// </summary>
    [Fact]
    public void A_packet_has_its_header_in_front() =>
        Assert.Equal("0008" + "0000000000000000" + "0200000000000000" + "AABB", Convert.ToHexString(new Packet(8, [0xAA, 0xBB]).Content));

    private void StartAndAwait(Func<bool> condition)
    {
        Assert.Equal(NO_ERROR, upgrader.Start());
        rig.Engine.AwaitBackground(condition, "the upgrade to get that far");
    }

    private void AwaitTheImage()
    {
        // Stops waiting on a failure too, so the test reports that failure instead of running out
        // of time.
        rig.Engine.AwaitBackground(() => upgrader.ProcessStatus == DONE || !failures.IsEmpty, "the end");
        Assert.Empty(failures);
        // The pending image is checked because these tests do not wait for a reboot.
        Assert.Equal(FirmwareImages.ImageFor(0), rig.Board.Firmware.PendingImage);
    }
}
