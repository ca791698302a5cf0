/*
 * Counts one event per update in a Counter and rewrites the label only when the rate differs from
 * the one shown; _shownRate starts as null, so a first rate of 0 is written too.
 */
using Falvin.Engine.UI;

namespace Nuvik.Framework.Utility;

/// <summary>Shows the frame rate in the label on its object.</summary>
public sealed class FPSCounter : Component
{
    private Label _text = null!;
    private Counter _counter = null!;
    private int? _shownRate;

    protected override void OnStart() => (_text, _counter) = (Owner.Require<Label>(), new Counter(""));

    protected override void OnUpdate()
    {
        _counter.Increment();
        _counter.UpdateRate();
        if (_shownRate != _counter.CurrentRate)
            _text.Text = $"{_shownRate = _counter.CurrentRate}";
    }
}
