using Nuvik.Framework.Core;
using Nuvik.Framework.Utility;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Components;

/// <summary>
/// Upgrades its board from the packaged images or through the upgrade server, says so in the <see cref="DebugConsole"/>,
/// and reboots the board afterwards.
/// </summary>
public sealed class FirmwareUpgrader : NuvikComponent
{
    /// <summary>The packaged images are the resources of this name followed by the slot number.</summary>
    public const string ImagePrefix = $"{_firmwareBinariesFolder}/{_targetFirmwareVersionFolder}/Slot";

    private const string _firmwareBinariesFolder = "FirmwareBinaries";
    private const string _targetFirmwareVersionFolder = "5.1.2.0";

    private Upgrader? _upgrader;

    public enum UpgradeMode { REMOTE, LOCAL }

    /// <summary>Read when a board first connects, as are the server's address and port.</summary>
    public UpgradeMode Mode { get; set; }

    public string ServerAddress { get; set; } = "";

    public int ServerPort { get; set; } = NetworkClient.DefaultPort;

    public UpgradeProcessStatus ProcessStatus => _upgrader?.ProcessStatus ?? UpgradeProcessStatus.IDLE;

    /// <summary>From 0 to 1.</summary>
    public float Progress => _upgrader?.UpgradeProgress ?? 0;

    private static string BinariesFullPath => DataFolder.PathOf($"{_firmwareBinariesFolder}/{_targetFirmwareVersionFolder}");

    private UpgradeProcessError WhyNoUpgrader =>
        ConnectedBoard is null ? UpgradeProcessError.DEVICE_NOT_CONNECTED : UpgradeProcessError.BINARY_FILE_NOT_FOUND;

    /// <summary>False when it could not; the console then says why. So it is with the other three operations.</summary>
    public bool LaunchUpgrade() => Report(_upgrader?.Start() ?? WhyNoUpgrader);

    public bool SuspendUpgrade() => Report(_upgrader?.Suspend() ?? WhyNoUpgrader);

    public bool ResumeUpgrade() => Report(_upgrader?.Resume() ?? WhyNoUpgrader);

    public bool AbortUpgrade()
    {
        if (_upgrader?.Abort() == true)
            return true;

        DebugConsole.AddEntry("Abort failed", DebugConsole.LogType.Error);
        return false;
    }

    protected override void Initialize()
    {
        if (_upgrader?.Device == Board)
            return;

        _upgrader?.Dispose();
        _upgrader = Mode == UpgradeMode.LOCAL
            ? CreateLocalUpgrader()
            : new RemoteUpgrader(Board, ServerAddress, ServerPort) { SerializationPath = DataFolder.Root, Serialize = false };

        if (_upgrader is null)
        {
            Enabled = false;
            return;
        }

        _upgrader.OnUpgradeSuccessful += HandleUpgradeDone;
        _upgrader.OnUpgradeFailed += HandleUpgradeFailure;
        _upgrader.OnUpgradeACK += HandleUpgradeACK;
    }

    // The upgrader stays with its board through the reboot, and so keeps its status.
    protected override void Shutdown()
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _upgrader?.Dispose();
    }

    private static bool Report(UpgradeProcessError result)
    {
        if (result != UpgradeProcessError.NO_ERROR)
            HandleUpgradeFailure(result);
        return result == UpgradeProcessError.NO_ERROR;
    }

    private static void HandleUpgradeFailure(UpgradeProcessError error) => DebugConsole.AddEntry($"{error}", DebugConsole.LogType.Error);

    private static void HandleUpgradeACK(byte state_id, ushort last_ack_block, byte status) =>
        DebugConsole.AddEntry(
            $"HandleUpgradeACK>> state_id={state_id} last_ack_block={last_ack_block} status={status}", DebugConsole.LogType.Default);

    private static bool CopyFirmwareBinaryToPersistentDataPath(int slot)
    {
        var image = $"firmware {_targetFirmwareVersionFolder} binary {SlotFile.NameOf(slot)}";
        try
        {
            AtomicFile.Write($"{BinariesFullPath}/{SlotFile.NameOf(slot)}", Content.Load<byte[]>($"{ImagePrefix}{slot}"));
        }
        catch (Exception error) when (error is ContentException || error.IsFileError())
        {
            DebugConsole.AddEntry($"Failed to load {image}", DebugConsole.LogType.Error);
            return false;
        }

        DebugConsole.AddEntry($"Successfully loaded {image}", DebugConsole.LogType.Success);
        return true;
    }

    // Without fresh copies of both there is no upgrader at all: files left by an earlier run may be meant for another board.
    private LocalUpgrader? CreateLocalUpgrader() =>
        CopyFirmwareBinaryToPersistentDataPath(0) & CopyFirmwareBinaryToPersistentDataPath(1) ? new(Board, BinariesFullPath) : null;

    private void HandleUpgradeDone() => Link.PowerCommandReboot();
}
