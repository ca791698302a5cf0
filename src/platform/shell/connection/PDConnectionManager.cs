using Nuvik.Framework.Core;
using PlandeckAPI;

namespace Falvin.Shell;

/// <summary>Finds and connects the board when the application starts, and again whenever it is lost.</summary>
public sealed class PDConnectionManager : Component
{
    private const string CabledBoardName = "PC_BOARD";
    private const float FirstScanDelay = 0.5f;

    /// <summary>Seconds that an automatic connection may take before the player is asked to pick a board.</summary>
    private const float AutoConnectPatience = 6;

    /// <summary>The names of the boards that the current scan has found, in order.</summary>
    public readonly List<string> devices = [];

    /// <summary>Whether losing the board now needs the <see cref="DisconnectionBehaviour"/> first.</summary>
    public bool criticalZone;

    /// <summary>Whether the next scan may connect the last board by itself.</summary>
    public bool autoConnect = true;

    /// <summary>Whether a board on a cable is announced. A scene opened on its own goes without.</summary>
    public bool announcesCabledBoard = true;

    private DisconnectionBehaviour? disBehaviour;
    private NuvikHost NuvikHost = null!;
    private NuvikController? controller;
    private FrameTask? connectionWait;
    private Device? watchedDevice;
    private Device? deviceLostInCriticalZone;

    public static PDConnectionManager? instance { get => field.IfAlive(); private set; }

    /// <summary>Looks for boards afresh, behind the scanning popup.</summary>
    public static void Scan()
    {
        if (instance is not { } manager)
            return;

        manager.connectionWait?.Stop();
        manager.devices.Clear();
        manager.NuvikHost.Scan();
        manager.EnableScanning(true);
    }

    /// <summary>Shows that a scan is running, or what it found.</summary>
    public void EnableScanning(bool value)
    {
        if (zel.Nuvik.instance is { permissionDenied: true })
        {
            EngineLog.Info("NUVIK PERMISSION DENIED True");
            PopupManager.OpenPopup(Popup.Type.PERMISSION_DENIED);
            return;
        }

        // A scan does not report the board that is connected, and without it the player could not go on.
        if (!value && controller is { IsConnected: true, Nuvik: { } connected } && !devices.Contains(connected.Name))
            devices.Add(connected.Name);

        EngineLog.Info($"SCANNING {value}");
        EngineLog.Info($"DEVICES FOUND {devices.Count}");
        if (value)
        {
            Navigation.ShownAtLaunch("nuvik_looking_for_board");
            PopupManager.OpenPopup(Popup.Type.SCANNING);
        }
        else if (devices.Count > 0)
        {
            OfferFoundBoards();
            Navigation.ShownAtLaunch("nuvik_board_found");
        }
        else
        {
            Navigation.ShownAtLaunch("nuvik_no_board_detected");
            PopupManager.OpenPopup(Popup.Type.SCAN_FAILURE);
        }
    }

    /// <summary>Connects the first found board of that name, and remembers the name for the next launch.</summary>
    public void ConnectDevice(string deviceName)
    {
        EngineLog.Info($"Connecting to {deviceName}");
        if (ConnectedBoard(deviceName) is null)
        {
            // Letting go of one board for another is not a loss.
            Watch(null);
            NuvikHost.LinkControllerBLE_Name(deviceName);
        }
        zel.Nuvik.instance?.SaveBoardId_Beta(deviceName);
        connectionWait?.Stop();
        connectionWait = StartTask(AwaitConnection(deviceName));
    }

    public void AddDevice(string deviceName, string deviceMACAddress) => devices.Add(deviceName);

    public void ConnectionDone() => EngineLog.Info("CONNECTION DONE");

    /// <summary>The place for a connection indicator to hear of a closed connection. The shell has none.</summary>
    public void UpdateIndicator() { }

    public void OnDeviceDisconnected(Device dev)
    {
        Watch(null);
        if (!criticalZone || disBehaviour is null)
        {
            TryReconnect(dev);
            return;
        }

        EngineLog.Info("DANGER ZONE");
        if (deviceLostInCriticalZone is null)
            disBehaviour.OnDisconnect += ReconnectAfterCriticalLoss;
        deviceLostInCriticalZone = dev;
        disBehaviour.DeviceDisconnected();
    }

    public void TryReconnect(Device dev)
    {
        EngineLog.Warning($"{dev.Name} has been disconnected, please reconnect the device.");
        zel.Nuvik.connectionError = true;
        autoConnect = true;
        criticalZone = false;
        Scan();
    }

    protected override void OnWake()
    {
        instance ??= this;
        disBehaviour = Scenes.Find<DisconnectionBehaviour>();
    }

    protected override void OnStart()
    {
        NuvikHost = NuvikHost.Instance;
        if (NuvikHost.Mode != NuvikHost.ConnectionMode.BLE)
        {
            ConnectionDone();
            if (announcesCabledBoard)
                StartTask(AnnounceCabledBoard());
            return;
        }

        controller = NuvikHost.GetController(0);
        controller?.OnConnectionOpened += ConnectionDone;
        controller?.OnConnectionClosed += UpdateIndicator;
        NuvikHost.OnBLEDeviceDiscovered += AddDevice;
        NuvikHost.OnScanTimeout += EnableScanning;
        StartTask(ScanShortly());
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            controller?.Nuvik?.Disconnect();
    }

    // The host lets go of the board on the way out, which must not start a scan.
    protected override void OnQuit() => Watch(null);

    protected override void OnDestroy()
    {
        Watch(null);
        controller?.OnConnectionOpened -= ConnectionDone;
        controller?.OnConnectionClosed -= UpdateIndicator;
        NuvikHost?.OnBLEDeviceDiscovered -= AddDevice;
        NuvikHost?.OnScanTimeout -= EnableScanning;
    }

    // Without its board's key, the synchronisation that follows would open a family that is nobody's.
    private IEnumerator AnnounceCabledBoard()
    {
        while (NuvikHost.GetController(0) is not { IsConnected: true })
            yield return null;
        PopupManager.OpenPopup(Popup.Type.CONNECT_SUCCESS, [CabledBoardName]);
    }

    private IEnumerator ScanShortly()
    {
        EnableScanning(true);
        yield return Wait.Seconds(FirstScanDelay);
        Scan();
    }

    private void OfferFoundBoards()
    {
        string lastBoard = zel.Nuvik.instance?.OpenBoardId_Beta() ?? "";
        if (!autoConnect || lastBoard.Length == 0 || !devices.Contains(lastBoard))
        {
            ShowFoundList();
            return;
        }

        // The profile list's back button opens the found list without data, which must not then be empty.
        PopupManager.Required.popups[(int)Popup.Type.SCAN_SUCCESS].go.Require<BasePopup>().popupData = [.. devices];
        autoConnect = false;
        ConnectDevice(lastBoard);
        StartTask(ShowFoundListIfStuck(connectionWait!));
    }

    private void ShowFoundList() => PopupManager.OpenPopup(Popup.Type.SCAN_SUCCESS, [.. devices]);

    private IEnumerator ShowFoundListIfStuck(FrameTask wait)
    {
        yield return Wait.RealSeconds(AutoConnectPatience);
        if (!wait.IsDone)
            ShowFoundList();
    }

    private Device? ConnectedBoard(string name) =>
        controller is { IsConnected: true, Nuvik: { } board } && board.Name == name ? board : null;

    private IEnumerator AwaitConnection(string name)
    {
        Device? board;
        while ((board = ConnectedBoard(name)) is null)
            yield return null;

        on_connection_done(board);
        zel.Nuvik.connectionError = false;
        EngineLog.Warning($"{board.Name} {new string('<', 66)} PLANDECK NAME");
    }

    private void on_connection_done(Device board)
    {
        Navigation.ShownAtLaunch("nuvik_board_connected");
        AnalyticsNuvik.BoardConnected(zel.Nuvik.instance?.get_board_signature());
        PopupManager.OpenPopup(Popup.Type.CONNECT_SUCCESS, [board.Name]);
        Watch(board);
    }

    private void Watch(Device? board)
    {
        watchedDevice?.OnDeviceDisconnected -= OnDeviceDisconnected;
        watchedDevice = board;
        board?.OnDeviceDisconnected += OnDeviceDisconnected;
    }

    private void ReconnectAfterCriticalLoss()
    {
        disBehaviour!.OnDisconnect -= ReconnectAfterCriticalLoss;
        (Device lost, deviceLostInCriticalZone) = (deviceLostInCriticalZone!, null);
        zel.Nuvik.isInGame = false;
        TryReconnect(lost);
    }
}
