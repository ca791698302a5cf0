using Nuvik.Framework.Components;

namespace Nuvik.Framework.Core;

/// <summary>
/// The application's one board host: it owns the transport that the <see cref="HostConfig"/> chose, and a controller per board.
/// </summary>
public sealed partial class NuvikHost : Component
{
    private const int MaxDeviceCapacity = 10;

    private static NuvikHost? _instance;

    private readonly List<NuvikController> _controllers = new(MaxDeviceCapacity);

    static NuvikHost() => Runtime.Stopped += ExecuteOnMainThread.Clear;

    private NuvikHost()
    {
    }

    public enum ConnectionMode { USB, BLE }

    /// <summary>What the favourite BLE board is remembered by, to be connected as soon as a scan finds it.</summary>
    public enum PseudoPairingMode { OFF, NAME, MAC_ADDR }

    /// <summary>The host, which is created by its first user and outlives scene loads.</summary>
    public static NuvikHost Instance => _instance.IfAlive() ?? new SceneObject("NuvikHost").KeepAcrossLoads().Attach(_instance = new());

    public static MainThreadQueue ExecuteOnMainThread { get; } = new();

    public ConnectionMode Mode { get; private set; }

    /// <summary>The controllers by id. They are only ever added.</summary>
    public IReadOnlyList<NuvikController> Controllers => _controllers;

    public NuvikController? GetController(int id) => id >= 0 && id < _controllers.Count ? _controllers[id] : null;

    protected override void OnWake()
    {
        if (Scenes.Find<HostConfig>() is not { } config)
        {
            EngineLog.Warning("Could not find an HostConfig script in scene hierarchy.");
            return;
        }

        Mode = config.ConnectionMode;
        if (Mode == ConnectionMode.BLE)
            StartBLE(config);
        else
            StartUSB(config);
    }

    protected override void OnUpdate()
    {
        ExecuteOnMainThread.Drain();
        if (Input.WasPressed(Key.F5))
            RefreshAvailableDevices_USB();
    }

    private void CreateController()
    {
        NuvikController controller = Mode == ConnectionMode.BLE ? new NuvikControllerBLE() : new NuvikControllerUSB();
        controller.ID = _controllers.Count;

        var holder = new SceneObject($"Controller{controller.ID}");
        holder.Attach(controller);
        Owner.Add(holder);
        _controllers.Add(controller);
    }
}
