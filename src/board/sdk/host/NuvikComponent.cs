using PlandeckAPI;

namespace Nuvik.Framework.Core;

/// <summary>
/// The base of every board-driven component. It binds to a controller by index, and is initialised exactly while it is running
/// and that controller's board is connected. Its values and events belong to the main thread, whichever thread the reports come on.
/// </summary>
public abstract class NuvikComponent : Component
{
    private NuvikHost? _host;
    private bool _applicationQuitted;
    private int _session;

    /// <summary>The index of the controller to bind to.</summary>
    public int NuvikControllerID { get; set; }

    public NuvikController? Controller { get; private set; }

    /// <summary>True from <see cref="Initialize"/> until <see cref="Shutdown"/>.</summary>
    protected bool IsInitialized { get; private set; }

    /// <summary>The device that the last <see cref="Initialize"/> was for.</summary>
    protected Device Board { get; private set; } = null!;

    /// <summary>The bound controller, for use from the first <see cref="Initialize"/> on.</summary>
    protected NuvikController Link => Controller!;

    /// <summary>The bound controller's device while it is connected.</summary>
    protected Device? ConnectedBoard => Controller is { IsConnected: true } ? Controller.Nuvik : null;

    /// <summary>Binds to the controller with this id, if it is the one this component was set to.</summary>
    public bool SetController(int id)
    {
        if (id != NuvikControllerID)
            return false;

        Unbind();
        Controller = (_host ??= NuvikHost.Instance).GetController(id);
        if (Controller is null)
        {
            EngineLog.Warning($"{this}: Could not find a Nuvik controller with ID {id}");
            return false;
        }

        Controller.OnConnectionOpened += Open;
        Controller.OnConnectionClosed += Close;
        Open();
        return true;
    }

    /// <summary>Adds handlers to the board's events and subscribes to its streams.</summary>
    protected abstract void Initialize();

    /// <summary>Undoes <see cref="Initialize"/>. The board may be gone already.</summary>
    protected abstract void Shutdown();

    protected override void OnWake() => _host = NuvikHost.Instance;

    protected override void OnStart()
    {
        if (Controller is null)
            SetController(NuvikControllerID);
        if (_host?.Mode == NuvikHost.ConnectionMode.USB)
            _host.OnNuvikControllerUSBLinked += SetController;
    }

    protected override void OnEnable() => Open();

    protected override void OnDisable() => Close();

    protected override void OnQuit()
    {
        Close();
        _applicationQuitted = true;
    }

    protected override void OnDestroy()
    {
        Unbind();
        _host?.OnNuvikControllerUSBLinked -= SetController;
    }

    /// <summary>
    /// Runs a report's consequences on the main thread: at once when already there, otherwise as the next frame begins,
    /// so that every reader of a frame sees the same values. What is still waiting at a shutdown is dropped.
    /// </summary>
    protected void HandOver<T>(Action<T> apply, T report)
    {
        if (Runtime.IsMainThread)
            apply(report);
        else
            Post(apply, report, _session);
    }

    /// <inheritdoc cref="HandOver{T}"/>
    protected void HandOver(Action apply) => HandOver(static action => action(), apply);

    private void Post<T>(Action<T> apply, T report, int session) =>
        Runtime.Post(() =>
        {
            if (IsInitialized && session == _session)
                apply(report);
        });

    private void Open()
    {
        if (IsInitialized || !IsRunning || _applicationQuitted || ConnectedBoard is not { } board)
            return;

        (Board, IsInitialized) = (board, true);
        _session++;
        Initialize();
    }

    private void Close()
    {
        if (!IsInitialized)
            return;

        IsInitialized = false;
        Shutdown();
    }

    private void Unbind()
    {
        Controller?.OnConnectionOpened -= Open;
        Controller?.OnConnectionClosed -= Close;
    }
}
