namespace zel;

/// <summary>
/// Runs at most one task at a time that sends one kind of queued thing. However that task ends, it stops counting as running.
/// </summary>
/// <param name="hasWork">Whether a player's queue holds anything. An empty one is not worth a task.</param>
internal sealed class OutboxSender(Component owner, Func<string, IEnumerator> sendAllOf, Func<string, bool> hasWork)
{
    private FrameTask? task;

    public bool IsRunning => task is { IsDone: false };

    /// <summary>Whether a player's queue of this kind still holds anything, as after a send that failed.</summary>
    public bool HasWork(string userGuid) => hasWork(userGuid);

    /// <summary>Starts sending a player's queue, unless this kind is already being sent for anybody.</summary>
    public void Wake(string userGuid)
    {
        if (!IsRunning && userGuid != "")
            task = owner.StartTask(sendAllOf(userGuid));
    }

    /// <summary>Waits its turn, and then until the player's queue is sent or has failed.</summary>
    /// <param name="mayWait">Asked before each frame of waiting. Once it says no, the queue is left to go on in its own time.</param>
    /// <param name="isLeft">Set when the wait ended before the queue was sent.</param>
    public IEnumerator Drain(string userGuid, Func<bool>? mayWait = null, bool[]? isLeft = null)
    {
        isLeft?[0] = false;
        while (IsRunning)
        {
            if (mayWait?.Invoke() == false)
            {
                isLeft?[0] = hasWork(userGuid);
                yield break;
            }

            yield return null;
        }

        if (!hasWork(userGuid))
            yield break;

        Wake(userGuid);
        while (IsRunning)
        {
            if (mayWait?.Invoke() == false)
            {
                isLeft?[0] = true;
                yield break;
            }

            yield return null;
        }
    }
}
