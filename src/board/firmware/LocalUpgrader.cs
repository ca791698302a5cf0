using PlandeckAPI.DataBlocks;
using static PlandeckAPI.UpgradeProcessError;
using static PlandeckAPI.UpgradeProcessStatus;

namespace PlandeckAPI;

/// <summary>Upgrades a board by replaying the slot file for the slot it runs from, a block for each acknowledgement.</summary>
public sealed class LocalUpgrader : Upgrader
{
    private List<UpgradeBlock> _upgradeBlocks = [];
    private int _currentBlockIndex;

    public LocalUpgrader(Device device, string? binaryPath)
        : base(device) => BinaryPath = binaryPath;

    /// <summary>The folder of the slot files; null when the one given does not exist.</summary>
    public string? BinaryPath { get; set => field = Directory.Exists(value) ? value : null; }

    public override UpgradeProcessError Start()
    {
        if (!_device.IsConnected)
            return DEVICE_NOT_CONNECTED;
        if (BinaryPath is null)
            return INVALID_BINARY_PATH;
        if (!File.Exists(Path.Combine(BinaryPath, SlotFile.NameOf(0))))
            return BINARY_FILE_NOT_FOUND;

        lock (_lock)
        {
            if (IsUnderWay)
                return NO_ERROR;

            ProcessStatus = STARTED;
            _upgradeBlocks = [];
            _currentBlockIndex = _upgradeCurrentBlock = _upgradeTotalBlocks = 0;
            _device.Firmware.StartUpgrade();
            return NO_ERROR;
        }
    }

    protected override void ForwardBlockToDevice()
    {
        if (_currentBlockIndex >= _upgradeBlocks.Count)
            return;

        // A write that fails closes the connection.
        if (_device.IsConnected)
            Send(_upgradeBlocks[_currentBlockIndex]);
        if (_device.IsConnected)
            _currentBlockIndex++;
        else
            RaiseFailed(DEVICE_NOT_CONNECTED);
    }

    protected override void OnResumed()
    {
        // With everything sent, the board's last word was ignored meanwhile. The last block makes it say so again.
        if (_currentBlockIndex == _upgradeBlocks.Count)
            _currentBlockIndex--;
        ForwardBlockToDevice();
    }

    protected override void HandleBlockHandshake(byte state_id, ushort block_index, ushort total_blocks, byte[] block_data)
    {
        if (state_id == UpgradeState.Session)
            LoadSlot(block_data);
        else if (state_id == UpgradeState.Ready || state_id == UpgradeState.Challenge && total_blocks == block_index + 1)
            ForwardBlockToDevice();
    }

    protected override void HandleUpgradeProcessACK(byte state_id, ushort last_ack)
    {
        if (state_id != UpgradeState.Data || _currentBlockIndex == 0 || _currentBlockIndex > _upgradeBlocks.Count)
            return;

        var sent = _upgradeBlocks[_currentBlockIndex - 1];
        (_upgradeCurrentBlock, _upgradeTotalBlocks) = (sent.index + 1, sent.totalBlocks);
        ProcessStatus = RUNNING;
        if (sent.totalBlocks != last_ack + 1)
            ForwardBlockToDevice();
    }

    private void LoadSlot(byte[] sessionData)
    {
        var session = sessionData.Length == StartPlandeckSession.Size ? new StartPlandeckSession(sessionData) : null;
        var blocks = session is null || BinaryPath is null
            ? null
            : SlotFile.DeserializeUpgradeBlocks(SlotFile.NameOf(session.ActiveSlot), BinaryPath);

        _upgradeBlocks = blocks ?? [];
        if (_upgradeBlocks.Count > 0)
            ForwardBlockToDevice();
        else
            Fail(DESERIALIZATION_ERROR);
    }
}
