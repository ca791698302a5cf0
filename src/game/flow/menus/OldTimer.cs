namespace Falvin.Game;

/// <summary>A timer that its owner advances by hand.</summary>
public sealed class OldTimer
{
    public float time = 1;
    public float limit = 1;
    public Type type;
    public State state;

    /// <summary>Whether <see cref="progress"/> rises or falls while the timer runs.</summary>
    public enum Type { NORMAL, INVERSE }

    public enum State { READY, ENDED, STOPPED, PUASED, RUNNING }

    /// <summary>0 before the first start and 1 after the end, whatever the type.</summary>
    public float progress
    {
        get => ready ? 0 : ended ? 1 : type == Type.INVERSE ? 1 - time / limit : time / limit;
        set => time = limit * value;
    }

    public float timeRemained => Maths.Clamp(limit - time, 0, limit);

    public float duration => limit;

    public bool running => state == State.RUNNING;

    public bool ended => state == State.ENDED;

    public bool ready => state == State.READY;

    public void Start(float limit, Type type = Type.NORMAL) => (time, this.limit, this.type, state) = (0, limit, type, State.RUNNING);

    /// <summary>Advances a running timer, and tells whether that ended it.</summary>
    /// <param name="DT">Seconds; a negative value stands for the frame's game time.</param>
    public bool Update(float DT = -1)
    {
        if (!running)
            return false;
        time += DT < 0 ? Time.Delta : DT;
        if (CheckEndCondition())
            ForceEnd();
        return ended;
    }

    public bool CheckEndCondition() => time >= limit;

    public void Stop() => state = State.STOPPED;

    public void ForceEnd() => state = State.ENDED;

    public void Pause() => state = State.PUASED;

    public void Resume() => state = State.RUNNING;
}
