/*
 * Runs a firmware upgrade on the virtual board in both modes, through a window whose console log
 * and upgrader are wired together, and checks that with a USB board loading the first firmware
 * image fails.
 */
using Falvin.Engine.UI;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;

namespace Falvin.App.Tests;

public class FirmwareSetupTests
{
    [Theory]
    [InlineData(FirmwareUpgrader.UpgradeMode.LOCAL)]
    [InlineData(FirmwareUpgrader.UpgradeMode.REMOTE)]
    public void The_virtual_board_is_upgraded_from_its_stand_ins(FirmwareUpgrader.UpgradeMode mode) => TestEngine.WithWindow(engine =>
    {
        BoardSetup.Build(new AppOptions()).Spawn();
        Ui.Canvas("Firmware").Add(Ui.Backdrop(), Ui.Panel().Column(Ui.Body("").Get(out Label log)))
            .With(new DebugConsole { ConsoleDisplay = log }).WithUpgrader(mode, out FirmwareUpgrader upgrader).Spawn();
        engine.Step();

        // With nothing launched yet there is nothing to abort, so this call has to come before the
        // launch.
        Assert.False(upgrader.AbortUpgrade());
        Assert.True(upgrader.LaunchUpgrade());
        engine.Step(4);
        engine.Screenshot($"board/console-{mode}".ToLowerInvariant());
        // The upgrade runs on after the steps above, so the version is read once exactly one
        // reboot is counted.
        engine.AwaitBackground(() => BoardControls.Current!.Board.RebootCount == 1, "the reboot");

        Assert.Equal(FirmwareImages.Version, BoardControls.Current!.Board.Firmware.Version);
    });

    [Fact]
    public void A_run_on_a_real_board_has_no_made_up_images()
    {
        using var engine = TestEngine.Headless();
        BoardSetup.Build(new AppOptions { Board = BoardKind.Usb }).Spawn();

        Assert.Throws<ContentException>(() => Content.Load<byte[]>($"{FirmwareUpgrader.ImagePrefix}0"));
    }
}
