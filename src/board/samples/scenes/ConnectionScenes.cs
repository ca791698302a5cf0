using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples.UI;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The screens that find a board and upgrade it.</summary>
internal static class ConnectionScenes
{
    private static readonly Sprite BoardPicture = new("art/popups/board");

    public static SceneObject Bluetooth()
    {
        var controls = Ui.Row(
            Ui.Box("Radar").Size(380, 340).Add(
                Ui.Glow(460, Shapes.Teal.WithAlpha(0.3f)),
                Ui.Picture(new Sprite("art/popups/radar"), 340, 340).Get(out Image radar).Decorative(),
                Ui.Picture(BoardPicture, 230, 120).Bobbing()),
            Ui.Column(
                Ui.BigButton(Icons.Search, "$samples.bluetooth.scan$").Get(out Button scan).Width(380),
                Chooser("$samples.bluetooth.choose$", 380, out var boards),
                Ui.Well().Width(380).Row(Ui.Picture(Skins.Disc, 36, 36).Get(out Image lamp), Ui.Body("").Get(out Label state))))
            .With(new BluetoothUI { DevicesDropDown = boards, ScanButton = scan, ScanningIcon = radar, ConnectionStatusIndicator = lamp })
            .EachFrame(() => state.Show(lamp.Color == Color.Green ? "$samples.bluetooth.connected$" : "$samples.bluetooth.apart$"));
        var notice = Ui.Column(Ui.Picture(BoardPicture, 420, 220).Bobbing(), Ui.Body("$samples.bluetooth.cable$")).Inactive();
        return Page(Ui.Panel().Column(controls, notice)).EachFrame(() => notice.Active = !controls.Active);
    }

    public static SceneObject Firmware(IWorkbench bench, FirmwareUpgrader.UpgradeMode mode)
    {
        var isRemote = mode == FirmwareUpgrader.UpgradeMode.REMOTE;
        var other = isRemote ? SampleCatalog.LocalFirmware : SampleCatalog.RemoteFirmware;
        var source = isRemote ? Ui.Picture(new Sprite("art/popups/cloud"), 150, 120) : Ui.Icon(Icons.Gift, 96, Theme.Gold);
        var page = Page(Ui.Panel().Column(
            Ui.Row(
                source.Bobbing(),
                Ui.Column(
                    Ui.Heading("").Get(out Label status).Size(520, 56).WhileBlank(status, "$samples.firmware.idle$"),
                    Ui.ProgressBar(out var progress, 520, 40)).Gap(4),
                Ui.Picture(BoardPicture, 230, 120)),
            Log(1000, 190),
            Ui.Row(
                SmallButton(Icons.Play, "$samples.firmware.start$", tone: Tone.Gold).Get(out Button start).FillWidth(),
                SmallButton(Icons.Pause, "$samples.firmware.suspend$").Get(out Button suspend).FillWidth(),
                SmallButton(Icons.Next, "$samples.firmware.resume$", tone: Tone.Green).Get(out Button resume).FillWidth(),
                SmallButton(Icons.Cross, "$samples.firmware.abort$", tone: Tone.Red).Get(out Button abort).FillWidth())
                .Gap(Theme.SmallGap).Width(1000)).Gap(14));
        var swap = SmallButton(Icons.Refresh, $"$samples.{other.Key}.choose$", () => Scenes.Load(other.SceneName), Tone.Cream);

        // After the page, so that the console has started by the time the upgrader reports its images.
        var upgrader = bench.WithUpgrader(new SceneObject("Upgrader"), mode).With(new FirmwareUpgradeUI
        {
            Progress_filler = progress,
            Progress_label = status,
            StartUpgrade_btn = start,
            SuspendUpgrade_btn = suspend,
            ResumeUpgrade_btn = resume,
            AbortUpgrade_btn = abort,
        });
        return new SceneObject("Firmware").Add(page.Add(swap.Pin(Anchor.BottomRight, 8)), upgrader)
            .EachFrame(() => swap.Active = start.Interactable);
    }
}
