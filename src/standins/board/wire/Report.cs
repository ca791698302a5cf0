namespace Falvin.StandIns.Board;

/// <summary>One message that the board can send: on request, as a stream, or when something happens.</summary>
/// <param name="write">Writes the report as things stand. If it writes nothing, nothing is sent.</param>
/// <param name="naturalRate">Reports per second to a subscriber that names no rate; 0 for a report that is no stream.</param>
internal sealed class Report(BoardBus bus, byte blockId, byte subId, Action<Payload>? write, float naturalRate)
{
    private const float HighestRate = 240;

    /// <summary>A frame this close to the stream's period gets exactly one report, so that jitter never skips or doubles one.</summary>
    private const float PeriodTolerance = 0.1f;

    private float rate;
    private float credit;

    public event Action? Subscribed;

    public bool IsSubscribed { get; private set; }

    /// <summary>Holds the stream back. Single requests and notifications are still sent.</summary>
    public bool IsPaused { get; set; }

    /// <summary>How far through the current step the report being written lies, from above 0 to 1.</summary>
    public float StepShare { get; private set; } = 1;

    private bool IsStream => naturalRate > 0;

    /// <summary>Starts the stream; a rate of 0 means the natural one.</summary>
    public void Subscribe(float requestedRate)
    {
        IsSubscribed = true;
        rate = requestedRate > 0 ? Math.Min(requestedRate, HighestRate) : naturalRate;
        credit = float.NaN;
        Subscribed?.Invoke();
    }

    public void Unsubscribe() => IsSubscribed = false;

    public void Send(Action<Payload>? writer = null) => bus.Send(blockId, subId, writer ?? write, primary: !(IsStream && IsSubscribed));

    /// <summary>Sends the report if the host has subscribed to it.</summary>
    public void Notify(Action<Payload>? writer = null)
    {
        if (IsSubscribed)
            Send(writer);
    }

    public void Stream(float seconds)
    {
        if (!IsSubscribed || !IsStream || IsPaused)
            return;

        // A new subscriber gets its first report at once.
        var due = seconds * rate;
        credit = float.IsNaN(credit) || Math.Abs(due - 1) < PeriodTolerance ? 1 : credit + due;
        var count = (int)MathF.Round(credit);
        credit -= count;

        for (var i = 1; i <= count; i++)
        {
            StepShare = i / (float)count;
            Send();
        }
    }
}
