/*
 * Counts reports by attaching its own handlers to the data blocks' events, and prints one line for
 * each stream. Initialize starts AttachCounters, which waits and then offers five streams to
 * Count; Count skips those that the link is not subscribed to, and never subscribes itself. The
 * handlers only increment a Counter, while OnUpdate closes the rate windows and rebuilds the text.
 * Shutdown detaches everything, so the next initialization starts afresh.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Nuvik.Framework.Utility;

/// <summary>
/// Shows, in the first label below its object, how many reports a second arrive on the streams that others subscribed to.
/// </summary>
public sealed class HostRxMonitor : NuvikComponent
{
    /// <summary>The time that the other components get to subscribe.</summary>
    private const float SettlingSeconds = 2;

    private readonly List<Counter> _counters = [];
    private Label? _text;
    private FrameTask? _attaching;
    /// <summary>
    /// Gains one delegate per counter, so a single call removes all the handlers; null while none
    /// is attached.
    /// </summary>
    private Action? _detach;
    private bool _isTextStale = true;

    protected override void OnStart()
    {
        base.OnStart();
        _text = Owner.GetInChildren<Label>();
    }

    protected override void Initialize() => _attaching = StartTask(AttachCounters());

    protected override void Shutdown()
    {
        // A wait left running would attach handlers after the shutdown.
        _attaching?.Stop();
        _detach?.Invoke();
        _detach = null;
        _counters.Clear();
        _isTextStale = true;
    }

    protected override void OnUpdate()
    {
        foreach (var counter in _counters)
        {
            // Taken before UpdateRate, which may change it, so that the text is rebuilt only in
            // frames where some rate moved.
            var shown = counter.CurrentRate;
            counter.UpdateRate();
            _isTextStale |= counter.CurrentRate != shown;
        }

        if (_isTextStale)
            _text?.Text = string.Concat(_counters.Select(counter => $"[{counter.CurrentRate}] {counter.Label}\n"));
        _isTextStale = false;
    }

    private IEnumerator AttachCounters()
    {
        yield return Wait.RealSeconds(SettlingSeconds);

        // The lambdas below capture these locals, so a handler is detached from the same block it
        // was attached to, whatever Board returns by then.
        var (magnet, accelerometer, gyroscope, array) = (Board.Magnet, Board.Accelerometer, Board.Gyroscope, Board.Magnetometer);
        Count<Action<int, float[], float[]>>(
            MagnetDataBlock.BlockId, MagnetDataBlock.LocalizationReport, "Localization", counter => (_, _, _) => counter.Increment(),
            handler => magnet.OnMagnetLocalization += handler, handler => magnet.OnMagnetLocalization -= handler);
        CountInertial(accelerometer, AccelerometerDataBlock.BlockId, "Accelerometer calibrated");
        CountInertial(gyroscope, GyroscopeDataBlock.BlockId, "Gyroscope calibrated");
        Count<Action<byte[], List<float[]>>>(
            MagnetometerDataBlock.BlockId, MagnetometerDataBlock.CalibratedReport, "Brumel calibrated",
            counter => (_, _) => counter.Increment(),
            handler => array.OnCalibratedData += handler, handler => array.OnCalibratedData -= handler);
        Count<Action<float[]>>(
            MagnetometerDataBlock.BlockId, MagnetometerDataBlock.EarthFieldReport, "Earth field", counter => _ => counter.Increment(),
            handler => array.OnEarthField += handler, handler => array.OnEarthField -= handler);
    }

    /// <summary>
    /// Both inertial sensors share the event and the report id, and differ only in their block id.
    /// </summary>
    private void CountInertial(InertialDataBlock sensor, byte blockId, string label) =>
        Count<Action<byte, byte, float[]>>(
            blockId, InertialDataBlock.CalibratedReport, label, counter => (_, _, _) => counter.Increment(),
            handler => sensor.OnCalibratedData += handler, handler => sensor.OnCalibratedData -= handler);

    private void Count<THandler>(
        byte blockId, byte subId, string label, Func<Counter, THandler> handlerFor, Action<THandler> attach, Action<THandler> detach)
    {
        if (!Link.IsSubscribedTo(blockId, subId))
            return;

        var counter = new Counter(label);
        // Kept in a local because detaching needs this very delegate; a second call of handlerFor
        // would make another one, which removes nothing.
        var handler = handlerFor(counter);
        attach(handler);
        _detach += () => detach(handler);
        _counters.Add(counter);
        // A new counter's rate is 0 and may stay so, and without this its line would not appear
        // until some rate changed.
        _isTextStale = true;
    }
}
