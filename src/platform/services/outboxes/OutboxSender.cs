namespace zel;

/// <summary>
/// Runs at most one task at a time that sends one kind of queued thing. However that task ends, it stops counting as running.
/// </summary>
internal sealed class OutboxSender(Component owner, Func<string, IEnumerator> sendAllOf)
{
    private FrameTask? task;

    public bool IsRunning => task is { IsDone: false };

    /// <summary>Starts sending a player's queue, unless this kind is already being sent for anybody.</summary>
    public void Wake(string userGuid)
    {
        if (!IsRunning && userGuid != "")
            task = owner.StartTask(sendAllOf(userGuid));
    }

    /// <summary>Waits its turn, and then until the player's queue is sent or has failed.</summary>
    public IEnumerator Drain(string userGuid)
    {
        while (IsRunning)
            yield return null;
        Wake(userGuid);
        while (IsRunning)
            yield return null;
    }
}
