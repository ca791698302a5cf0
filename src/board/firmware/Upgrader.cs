using System.Threading;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.UpgradeProcessError;
using static PlandeckAPI.UpgradeProcessStatus;

namespace PlandeckAPI;

/// <summary>
/// Runs firmware upgrades of one board. It is safe from any thread, and raises its events on whichever one brought the news.
/// Disposing of it aborts the upgrade and lets go of the board.
/// </summary>
public abstract class Upgrader : IDisposable
{
    /// <summary>Guards all of an upgrade's state, the subclass's too.</summary>
    protected readonly Lock _lock = new();

    protected readonly Device _device;
    protected int _upgradeCurrentBlock, _upgradeTotalBlocks;

    private volatile UpgradeProcessStatus _status;

    protected Upgrader(Device device)
    {
        _device = device;
        device.Firmware.OnBlockHandshake += ReceiveHandshake;
        device.Firmware.OnUpgradeProcessACK += ReceiveAcknowledgement;
    }

    public event Action? OnUpgradeSuccessful;

    /// <summary>State id, last acknowledged block and status.</summary>
    public event Action<byte, ushort, byte>? OnUpgradeACK;

    public event Action<UpgradeProcessError>? OnUpgradeFailed;

    public Device Device => _device;

    public UpgradeProcessStatus ProcessStatus { get => _status; protected set => _status = value; }

    /// <summary>From 0 to 1, in hundredths.</summary>
    public float UpgradeProgress
    {
        get
        {
            lock (_lock)
                return _upgradeTotalBlocks <= 1 ? 0 : Math.Min(_upgradeCurrentBlock * 100 / (_upgradeTotalBlocks - 1), 100) / 100f;
        }
    }

    protected bool IsUnderWay => ProcessStatus is STARTED or RUNNING or SUSPENDED;

    /// <summary>Opens the dialogue with the board. While an upgrade is under way it does nothing, which is no error.</summary>
    public abstract UpgradeProcessError Start();

    /// <summary>Stops sending; false when no upgrade is under way. The board is not told.</summary>
    public bool Abort()
    {
        lock (_lock)
        {
            if (!IsUnderWay)
                return false;

            End(ABORTED);
            return true;
        }
    }

    public UpgradeProcessError Suspend() => Switch(RUNNING, SUSPENDED);

    public UpgradeProcessError Resume() => Switch(SUSPENDED, RUNNING);

    public virtual void Dispose()
    {
        _device.Firmware.OnBlockHandshake -= ReceiveHandshake;
        _device.Firmware.OnUpgradeProcessACK -= ReceiveAcknowledgement;
        (OnUpgradeSuccessful, OnUpgradeACK, OnUpgradeFailed) = (null, null, null);
        Abort();
    }

    /// <summary>Sends the block whose turn it is.</summary>
    protected abstract void ForwardBlockToDevice();

    protected abstract void HandleBlockHandshake(byte state_id, ushort block_index, ushort total_blocks, byte[] block_data);

    /// <summary>Called for each acknowledgement but the final one, unless the upgrade is suspended or aborted.</summary>
    protected abstract void HandleUpgradeProcessACK(byte state_id, ushort last_ack);

    protected virtual void OnResumed()
    {
    }

    /// <summary>The upgrade is over, for better or worse.</summary>
    protected virtual void End(UpgradeProcessStatus status) => ProcessStatus = status;

    protected void Send(UpgradeBlock block) =>
        _device.Firmware.Upgrade(block.stateId, block.index, block.totalBlocks, block.effectiveSize, block.data);

    protected void RaiseFailed(UpgradeProcessError error) => OnUpgradeFailed?.Invoke(error);

    protected void Fail(UpgradeProcessError error)
    {
        End(IDLE);
        RaiseFailed(error);
    }

    private UpgradeProcessError Switch(UpgradeProcessStatus from, UpgradeProcessStatus to)
    {
        if (!_device.IsConnected)
            return DEVICE_NOT_CONNECTED;

        lock (_lock)
        {
            if (ProcessStatus != from)
                return NO_ERROR;

            ProcessStatus = to;
            if (to == RUNNING)
                OnResumed();
            return NO_ERROR;
        }
    }

    private void ReceiveHandshake(byte state_id, ushort block_index, ushort total_blocks, byte effective_size, byte[] block_data)
    {
        lock (_lock)
        {
            if (ProcessStatus != ABORTED)
                HandleBlockHandshake(state_id, block_index, total_blocks, block_data);
        }
    }

    private void ReceiveAcknowledgement(byte state_id, ushort last_ack, byte status)
    {
        lock (_lock)
        {
            if (ProcessStatus is ABORTED or SUSPENDED)
                return;

            OnUpgradeACK?.Invoke(state_id, last_ack, status);
            if (state_id == UpgradeState.Complete)
            {
                End(DONE);
                OnUpgradeSuccessful?.Invoke();
            }
            else if (ProcessStatus != ABORTED)
            {
                HandleUpgradeProcessACK(state_id, last_ack);
            }
        }
    }
}
