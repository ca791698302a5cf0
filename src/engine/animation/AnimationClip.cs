namespace Falvin.Engine;

/// <summary>One state of an <see cref="Animator"/>: a length, and a function that poses things for a normalised time from 0 to 1.</summary>
public sealed class AnimationClip(string name, float length, Action<float>? pose = null)
{
    private readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; } = length;

    public bool IsLooping { get; private set; }

    /// <summary>The state that follows this one. Without one, the clip holds its last pose.</summary>
    public string? NextState { get; private set; }

    /// <summary>In order of time.</summary>
    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    /// <summary>Makes the clip repeat until another state is played.</summary>
    public AnimationClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Names the state to go on to when the clip ends.</summary>
    public AnimationClip Then(string state)
    {
        NextState = state;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> each time playback passes a normalised time.</summary>
    public AnimationClip At(float time, Action action)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the clip has been played to its end, but not when it is cut short.</summary>
    public AnimationClip OnEnd(Action action) => At(1, action);

    internal void Pose(float time) => pose?.Invoke(time);
}
