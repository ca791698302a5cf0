using System.Threading;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.UpgradeProcessError;
using static PlandeckAPI.UpgradeProcessStatus;

namespace PlandeckAPI;

/// <summary>
/// Upgrades a board without knowing the firmware: it relays the board's handshakes to an upgrade server, and the server's answers
/// to the board in blocks, each sent again every three seconds until it is acknowledged.
/// </summary>
public sealed class RemoteUpgrader : Upgrader
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan _blockTxTimeout = TimeSpan.FromSeconds(3);

    private readonly Func<NetworkClient> _createClient;
    private readonly ITimer _blockTxTimer;
    private readonly List<UpgradeBlock> _blocksToSerialize = [];
    private readonly List<byte> _dataFromDevice = new(capacity: 256);
    private NetworkClient? _networkClient;
    private Packet? _appToDevicePacket;
    private int _blockNextIndex;
    private byte _activeSlot;
    private bool _hasFirmware;

    public RemoteUpgrader(Device device, string ip, int port, TimeProvider? time = null)
        : base(device)
    {
        _createClient = () => new NetworkClient(ip, port, time);
        _blockTxTimer = (time ?? TimeProvider.System).CreateTimer(_ => Resend(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Whether a completed upgrade is saved as a slot file, which a <see cref="LocalUpgrader"/> can replay.</summary>
    public bool Serialize { get; set; }

    /// <summary>The folder for that file; the current one when the one given does not exist.</summary>
    public string SerializationPath { private get; set => field = Directory.Exists(value) ? value : "."; } = ".";

    /// <summary>Blocks for up to a second while it connects to the server.</summary>
    public override UpgradeProcessError Start()
    {
        if (!_device.IsConnected)
            return DEVICE_NOT_CONNECTED;

        NetworkClient client;
        lock (_lock)
        {
            if (IsUnderWay)
                return NO_ERROR;

            ProcessStatus = STARTED;
            client = _networkClient = Connect();
        }

        var isConnected = client.WaitForConnection(ConnectTimeout);
        lock (_lock)
        {
            if (!isConnected || client != _networkClient)
            {
                End(IDLE);
                return SERVER_CONNECTION_FAILED;
            }

            _upgradeCurrentBlock = _upgradeTotalBlocks = 0;
            _device.Firmware.StartUpgrade();
            return NO_ERROR;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _blockTxTimer.Dispose();
    }

    protected override void ForwardBlockToDevice()
    {
        if (_appToDevicePacket is not { } packet)
            return;

        // While suspended the timer runs on, and its first tick after the resumption sends the block.
        _blockTxTimer.Change(_blockTxTimeout, _blockTxTimeout);
        if (ProcessStatus == SUSPENDED)
            return;

        if (packet.Header.stateId == UpgradeState.Data)
        {
            (_upgradeCurrentBlock, _upgradeTotalBlocks) = (packet.CurrentBlockIndex, packet.TotalBlockCount);
            ProcessStatus = RUNNING;
        }

        _device.Firmware.Upgrade(
            packet.Header.stateId, packet.CurrentBlockIndex, packet.TotalBlockCount,
            packet.CurrentBlockEffectiveSize, packet.CurrentBlockData);
    }

    protected override void HandleBlockHandshake(byte state_id, ushort block_index, ushort total_blocks, byte[] block_data)
    {
        if (_networkClient is null)
            return;

        if (state_id == UpgradeState.Session && block_data is [.., var activeSlot])
            _activeSlot = activeSlot;

        if (block_index == _blockNextIndex)
        {
            _dataFromDevice.AddRange(block_data);
            _blockNextIndex++;
        }

        if (total_blocks == _blockNextIndex)
            ForwardBlocksToServer(_networkClient, state_id);
    }

    protected override void HandleUpgradeProcessACK(byte state_id, ushort last_ack)
    {
        if (_appToDevicePacket is not { } packet)
            return;

        if (packet.CurrentBlockIndex == packet.TotalBlockCount - 1)
        {
            _appToDevicePacket = null;
        }
        else if (last_ack + 1 < packet.TotalBlockCount)
        {
            packet.CurrentBlockIndex = (ushort)(last_ack + 1);
            ForwardBlockToDevice();
        }
    }

    protected override void End(UpgradeProcessStatus status)
    {
        if (status == DONE && Serialize && _blocksToSerialize.Count > 0)
            SlotFile.SerializeUpgradeBlocks(_blocksToSerialize, SlotFile.NameOf(_activeSlot), SerializationPath);

        base.End(status);
        _networkClient?.Disconnect();
        _blockTxTimer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _blocksToSerialize.Clear();
        _dataFromDevice.Clear();
        (_networkClient, _appToDevicePacket, _blockNextIndex, _hasFirmware) = (null, null, 0, false);
    }

    private NetworkClient Connect()
    {
        var client = _createClient();
        client.OnPacketReceived += packet => IfCurrent(() => PacketHandler(packet));
        client.OnSocketError += () => IfCurrent(SocketErrorHandler);
        client.OnServerClosed += () => IfCurrent(ServerClosedHandler);
        client.Connect();
        return client;

        // The thread of an earlier connection may still have something to say.
        void IfCurrent(Action handle)
        {
            lock (_lock)
            {
                if (client == _networkClient)
                    handle();
            }
        }
    }

    private void ForwardBlocksToServer(NetworkClient client, byte stateId)
    {
        var packet = new Packet(stateId, [.. _dataFromDevice]);
        _dataFromDevice.Clear();
        _blockNextIndex = 0;
        if (!client.SendData(packet.Content) && client == _networkClient)
            SocketErrorHandler();
    }

    private void PacketHandler(Packet packet)
    {
        if (packet.Header.stateId == UpgradeState.ServerError)
        {
            Fail(SERVER_ERROR);
        }
        else if (packet.TotalBlockCount > 0)
        {
            _appToDevicePacket = packet;
            _hasFirmware |= packet.Header.stateId == UpgradeState.Data;
            if (Serialize)
                _blocksToSerialize.AddRange(packet.Blocks);
            ForwardBlockToDevice();
        }
    }

    private void SocketErrorHandler() => Fail(SOCKET_EXCEPTION);

    // A server may leave once it has handed the firmware over. Should the board need it again, the send fails.
    private void ServerClosedHandler()
    {
        if (!_hasFirmware)
            SocketErrorHandler();
    }

    private void Resend()
    {
        lock (_lock)
        {
            if (ProcessStatus == RUNNING)
                ForwardBlockToDevice();
        }
    }
}
