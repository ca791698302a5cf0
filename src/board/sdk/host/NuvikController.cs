using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Core;

/// <summary>
/// The application's handle on one board. It counts subscriptions, so that components can share a stream.
/// Without a connected board, every command is dropped.
/// </summary>
public abstract partial class NuvikController : Component
{
    private readonly Dictionary<ushort, int> _activeSubscriptions = new(capacity: 20);

    protected NuvikController() => OnConnectionOpened += () => IdleLEDAnim(0, 0, 0);

    /// <summary>Raised on the main thread, after the board's greeting on its LEDs.</summary>
    public event Action? OnConnectionOpened;

    /// <summary>Raised on the main thread when a connection ends or an attempt fails.</summary>
    public event Action? OnConnectionClosed;

    /// <summary>A left-handed player turns the board round, so the components mirror its positions and buttons.</summary>
    public bool LeftHanded { get; set; }

    /// <summary>The index in the host's list.</summary>
    public int ID { get; set; }

    /// <summary>The linked board.</summary>
    public Device? Nuvik { get; protected set; }

    public bool IsConnected => Connected is not null;

    /// <summary>The number of subscribers of each stream, by sub id × 256 + block id.</summary>
    public IReadOnlyDictionary<ushort, int> ActiveSubscriptions => _activeSubscriptions;

    private Device? Connected => Nuvik is { IsConnected: true } device ? device : null;

    public abstract void LinkDevice(Device device);

    public bool IsSubscribedTo(byte blockId, byte subId) => IsConnected && _activeSubscriptions.ContainsKey(KeyOf(blockId, subId));

    public void Subscribe(byte blockId, byte subId)
    {
        if (AddSubscriber(blockId, subId))
            Nuvik!.Request.Subscribe(blockId, subId);
    }

    /// <summary>Subscribes at a rate in hertz. A stream keeps the rate of its first subscriber.</summary>
    public void Subscribe(byte blockId, byte subId, float frequency)
    {
        if (AddSubscriber(blockId, subId))
            Nuvik!.Request.Subscribe_w_freq(blockId, subId, frequency);
    }

    public void Unsubscribe(byte blockId, byte subId)
    {
        var key = KeyOf(blockId, subId);
        if (Connected is not { } device || !_activeSubscriptions.Remove(key, out var count))
            return;

        if (count > 1)
            _activeSubscriptions[key] = count - 1;
        else
            device.Request.Unsubscribe(blockId, subId);
    }

    /// <summary>Asks for a report once.</summary>
    public void UnitRequest(byte blockId, byte subId) => Connected?.Request.Unit(blockId, subId);

    public void PowerCommandReboot() => Connected?.Power.SendPowerCommand(PowerDataBlock.RebootAction);

    public void PowerCommandShutdown() => Connected?.Power.SendPowerCommand(PowerDataBlock.ShutdownAction);

    protected override void OnDestroy() => Nuvik?.Disconnect();

    protected void RaiseOpened() => RaiseEach(OnConnectionOpened);

    protected void RaiseClosed() => RaiseEach(OnConnectionClosed);

    /// <summary>The board forgets its streams with the connection, and so does this.</summary>
    protected void ForgetSubscriptions() => _activeSubscriptions.Clear();

    private static ushort KeyOf(byte blockId, byte subId) => (ushort)(subId << 8 | blockId);

    // One faulty listener must not leave the others without their board.
    private void RaiseEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Runtime.Guard(listener, $"A listener to {this}");
    }

    /// <summary>True for a stream's first subscriber, on whose behalf the board must be asked.</summary>
    private bool AddSubscriber(byte blockId, byte subId)
    {
        var key = KeyOf(blockId, subId);
        return IsConnected && (_activeSubscriptions[key] = _activeSubscriptions.GetValueOrDefault(key) + 1) == 1;
    }
}
