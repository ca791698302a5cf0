/*
 * Builds the Board object and fills in its HostConfig for real serial ports, a virtual board on a
 * virtual serial system, or a virtual board behind a BLE bridge. The real case returns early. Only
 * the virtual cases register made-up firmware images and add BoardControls with their panel.
 */
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Core.BLE;
using PlandeckAPI.Platforms.USB;

namespace Falvin.App;

/// <summary>Chooses the board, and configures the host for it.</summary>
public static class BoardSetup
{
    private const string MemoryFile = "virtual-board.json";
    private const string VendorIdSetting = "UsbVendorId";

    public static SceneObject Build(AppOptions options)
    {
        var root = new SceneObject("Board").With(out HostConfig config);
        config.UsbVendorId = StoredSettings.GetString(VendorIdSetting, config.UsbVendorId);
        var realPorts = options.Port is { } port ? new SerialSystem(port) : new SerialSystem();
        // Usb is taken without looking for a device, while Auto first needs discovery to find at
        // least one; with none, Auto falls through to the virtual serial system below.
        if (options.Board == BoardKind.Usb ||
            options.Board == BoardKind.Auto && new DeviceManager_USB(realPorts, config.UsbVendorId).Discover().Count > 0)
        {
            config.SerialSystem = realPorts;
            return root;
        }

        var board = new VirtualBoard(DataFolder.PathOf(MemoryFile));
        FirmwareSetup.RegisterVirtualImages();
        if (options.Board == BoardKind.Ble)
        {
            var bridge = root.Attach(new VirtualBridge(board));
            // The factory is static, so it outlives this method, and it hands out the one bridge
            // that also answers for permissions.
            BLEInterface.GetInstance = () => bridge;
            config.ConnectionMode = NuvikHost.ConnectionMode.BLE;
            config.PseudoPairingMode = NuvikHost.PseudoPairingMode.NAME;
            config.Permissions = bridge;
        }
        else
        {
            config.SerialSystem = new VirtualSerialSystem(board);
        }

        var controls = root.Attach(new BoardControls(board));
        return root.Add(BoardPanel.Build(controls));
    }
}
