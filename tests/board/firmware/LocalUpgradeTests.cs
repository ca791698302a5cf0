/*
 * Upgrades the virtual board from firmware files on this machine, mostly through the
 * FirmwareUpgrader component in LOCAL mode. Upgrader registers the packaged slot images and adds
 * the component, LaunchUpgrade starts the transfer, and stepping the engine carries frames and
 * acknowledgements between host and board. Tests judge the outcome by the frames sent, the
 * console's text and the image the board runs after its reboot. One test drives LocalUpgrader
 * directly against a recording device to control each answer.
 */
using Falvin.Engine.UI;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Utility;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.UpgradeProcessError;
using static PlandeckAPI.UpgradeProcessStatus;

namespace Falvin.Board.Tests;

public sealed class LocalUpgradeTests : IDisposable
{
    /// <summary>
    /// Serves both as the packaged content's name and as the path below the data folder.
    /// </summary>
    private const string Folder = "FirmwareBinaries/5.1.2.0";

    private readonly Rig rig = new();
    private readonly Label console = new();

    /// <summary>
    /// The console is added before any upgrader, so that it also catches messages logged while one
    /// starts.
    /// </summary>
    public LocalUpgradeTests() => rig.Add(new DebugConsole { ConsoleDisplay = console });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_upgrade_leaves_the_board_rebooted_into_the_image_for_its_slot()
    {
        var (upgrader, info) = (Upgrader(0, 1), rig.Add(new NuvikInfo()));
        for (var slot = 0; slot < 2; slot++)
        {
            Assert.True(upgrader.LaunchUpgrade());
            // Slot 0 waits for the first reboot and slot 1 for the second, as the count runs on
            // across the loop.
            rig.Engine.StepUntil(() => rig.Board.RebootCount > slot, "the reboot");
            Assert.Equal((DONE, 1), (upgrader.ProcessStatus, upgrader.Progress));
            Assert.Equal(FirmwareImages.ImageFor(slot), rig.Board.Firmware.RunningImage);
            // The next launch needs the board connected again and reporting its version.
            rig.Engine.StepUntil(() => rig.Controller.IsConnected && info.FwVersion == "5.1.2.0", "the board's return");
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(291)]
    public void Suspending_and_resuming_loses_nothing_even_at_the_last_block(int lastSent)
    {
        var upgrader = Upgrader(0, 1);
        var sent = rig.WatchCommands();
        upgrader.LaunchUpgrade();
        rig.Engine.StepUntil(() => sent.Count == lastSent + 3, "that block");

        upgrader.SuspendUpgrade();
        // Thirty frames leave time for an answer already on its way; it must not draw out another
        // block.
        rig.Engine.Step(30);
        Assert.Equal((SUSPENDED, lastSent + 3), (upgrader.ProcessStatus, sent.Count));

        upgrader.ResumeUpgrade();
        rig.Engine.StepUntil(() => rig.Board.RebootCount == 1, "the reboot");
        Assert.Equal(FirmwareImages.ImageFor(0), rig.Board.Firmware.RunningImage);
    }

    [Fact]
    public void Nothing_is_sent_after_an_abort_and_a_new_start_begins_afresh()
    {
        var upgrader = Upgrader(0, 1);
        var sent = rig.WatchCommands();
        Assert.False(upgrader.AbortUpgrade());
        // Start and abort share a frame, so only the start's own command goes out. The red message
        // checked below comes from the earlier abort, which had nothing to stop.
        Assert.True(upgrader.LaunchUpgrade() && upgrader.AbortUpgrade());
        rig.Engine.Step(10);
        Assert.Single(sent);
        Assert.Contains("<color=red>Abort failed</color>", console.Text);

        upgrader.LaunchUpgrade();
        rig.Engine.StepUntil(() => upgrader.ProcessStatus == DONE, "the end");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_both_packaged_images_files_left_by_an_earlier_run_are_never_sent(int packaged)
    {
        // Both slot files are put in the data folder beforehand, so a missing package cannot go
        // unnoticed by falling back on them.
        for (var slot = 0; slot < 2; slot++)
            AtomicFile.Write(DataFolder.PathOf($"{Folder}/Slot{slot}.bin"), FirmwareImages.SlotFileFor(slot));
        var upgrader = Upgrader(packaged);
        var sent = rig.WatchCommands();

        // The launch is tried only if the component is disabled, and it must then refuse as well.
        Assert.False(upgrader.Enabled || upgrader.LaunchUpgrade());
        Assert.Empty(sent);
        Assert.Contains($"Failed to load firmware 5.1.2.0 binary Slot{1 - packaged}.bin", console.Text);
    }

    [Fact]
    public void A_damaged_slot_fails_the_upgrade_before_any_block_is_sent()
    {
        var upgrader = Upgrader(0, 1);
        var file = FirmwareImages.SlotFileFor(0);
        // One flipped bit is enough. The file is overwritten after the component has started, and
        // the single frame counted below is the start's command, not a block.
        file[500] ^= 1;
        File.WriteAllBytes(DataFolder.PathOf($"{Folder}/Slot0.bin"), file);
        var sent = rig.WatchCommands();

        upgrader.LaunchUpgrade();
        rig.Engine.Step(5);

        Assert.Equal((IDLE, 1), (upgrader.ProcessStatus, sent.Count));
        Assert.Contains("DESERIALIZATION_ERROR", console.Text);
    }

    [Fact]
    public void A_start_says_what_is_missing_and_a_block_that_could_not_be_sent_keeps_its_turn()
    {
        var device = new RecordingDevice();
        using var upgrader = new LocalUpgrader(device, DataFolder.PathOf("nowhere"));
        // The list gathers both what Start returns and what the failure event reports, in order:
        // no path, a folder without the file, a good start, and then the send that fails while
        // disconnected.
        List<UpgradeProcessError> errors = [upgrader.Start()];
        upgrader.OnUpgradeFailed += errors.Add;
        upgrader.BinaryPath = DataFolder.Root;
        errors.Add(upgrader.Start());
        Assert.Equal(0, SlotFile.SerializeUpgradeBlocks(UpgradeBlock.Split(5, new byte[200]), "Slot0.bin", DataFolder.Root));
        errors.Add(upgrader.Start());

        device.Receive("B3 02FC07 05 0000 00");
        device.Receive("B3 02FC01 08 0000 0100 1B" + new string('0', 96));
        // The acknowledgement of block 0 calls for block 1, which cannot leave while disconnected.
        // When it is repeated after Connect, block 1 goes out, so no block is skipped.
        device.Disconnect();
        device.Receive("B3 02FC07 05 0000 00");
        device.Connect();
        device.Receive("B3 02FC07 05 0000 00");

        Assert.Equal([INVALID_BINARY_PATH, BINARY_FILE_NOT_FOUND, NO_ERROR, DEVICE_NOT_CONNECTED], errors);
        // These characters are bytes 4 to 6 of the frame. In a block they are 05 and the index
        // with its low byte first, so 050100 is block 1.
        Assert.Equal(["070000", "050000", "050100"], device.Sent.Select(frame => frame[8..14]));
    }

    [Fact]
    public void Over_BLE_the_upgrader_follows_the_board_to_its_new_device_object()
    {
        rig.Restart(overBle: true);
        rig.Add(new DebugConsole { ConsoleDisplay = new Label() });
        var upgrader = Upgrader(0, 1);
        Assert.False(upgrader.LaunchUpgrade());
        rig.Engine.StepUntil(() => NuvikHost.Instance.LinkControllerBLE_Name("Nuvik"), "a discovery");

        for (var reboots = 1; reboots <= 2; reboots++)
        {
            rig.Engine.StepUntil(() => rig.Controller.IsConnected, "the connection");
            Assert.True(upgrader.LaunchUpgrade());
            // Waiting for the loss as well keeps the next round from launching on the old
            // connection.
            rig.Engine.StepUntil(() => rig.Board.RebootCount == reboots && !rig.Controller.IsConnected, "the reboot");
            NuvikHost.Instance.Scan();
        }
    }

    private FirmwareUpgrader Upgrader(params int[] packagedSlots)
    {
        // Registration has to precede Add, which steps the engine and so lets the component start
        // and look for its images.
        foreach (var slot in packagedSlots)
            Content.Register($"{Folder}/Slot{slot}", _ => FirmwareImages.SlotFileFor(slot));
        return rig.Add(new FirmwareUpgrader { Mode = FirmwareUpgrader.UpgradeMode.LOCAL });
    }
}
