namespace Falvin.Engine;

/// <summary>
/// Plays one of its named clips at a time, in the animation phase of the frame.
/// <code>
/// animator.Add("Open", 0.3f, t => panel.LocalScale = new Vector3(Ease.OutBack(t))).Then("Idle");
/// animator.Add("Close", 0.2f, t => panel.LocalScale = new Vector3(1 - Ease.In(t))).OnEnd(Hide);
/// </code>
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> clips = [];
    private int nextEvent;

    // Counts calls of Play, so that a step notices when one of its own events has changed the state.
    private int playCount;

    /// <summary>The state played whenever the animator is enabled with nothing else asked of it.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether to go on while game time is slowed or stands still.</summary>
    public bool UsesRealTime { get; set; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip that is playing or holding its last pose. Disabling the animator clears it.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>The seconds that <see cref="CurrentClip"/> lasts at speed 1, or 0 without one.</summary>
    public float CurrentLength => CurrentClip?.Length ?? 0;

    /// <summary>How far the current clip has come, from 0 to 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>False once a clip that neither loops nor leads anywhere has ended.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Adds a state and returns its clip, for <see cref="AnimationClip.Looping"/>, events and the like.</summary>
    public AnimationClip Add(string state, float seconds, Action<float>? pose = null) => Add(new AnimationClip(state, seconds, pose));

    public AnimationClip Add(AnimationClip clip)
    {
        if (HasState(clip.Name))
            throw new ArgumentException($"The animator already has a state named \"{clip.Name}\".", nameof(clip));

        clips.Add(clip);
        return clip;
    }

    public bool HasState(string state) => Find(state) != null;

    /// <summary>Starts a state from its beginning. Its first pose is taken at once, so that no frame shows the old one.</summary>
    public void Play(string state)
    {
        if (Find(state) is not { } clip)
        {
            EngineLog.Warning($"The animator of {Owner.Path} has no state named \"{state}\".");
            return;
        }

        playCount++;
        CurrentClip = clip;
        NormalizedTime = 0;
        nextEvent = 0;
        IsPlaying = true;
        clip.Pose(0);
    }

    /// <summary>Plays the state named like the trigger. An animator without such a state ignores it.</summary>
    public void SetTrigger(string trigger)
    {
        if (HasState(trigger))
            Play(trigger);
    }

    protected override void OnEnable()
    {
        if (CurrentClip == null && DefaultState != null)
            Play(DefaultState);
    }

    protected override void OnDisable()
    {
        playCount++;
        CurrentClip = null;
        IsPlaying = false;
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying || CurrentClip is not { } clip)
            return;

        float seconds = (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed;
        // An endless speed, as from a transition of no duration, ends the clip even while time stands still.
        float time = clip.Length > 0 && float.IsFinite(seconds) ? NormalizedTime + seconds / clip.Length : 1;
        if (!MoveTo(clip, Math.Clamp(time, 0, 1)) || time < 1)
            return;

        if (clip.IsLooping)
        {
            nextEvent = 0;
            MoveTo(clip, time % 1);
        }
        else if (clip.NextState != null)
        {
            IsPlaying = false;
            Play(clip.NextState);
        }
        else
        {
            IsPlaying = false;
        }
    }

    /// <returns>False when an event on the way played another state or disabled the animator.</returns>
    private bool MoveTo(AnimationClip clip, float time)
    {
        int play = playCount;
        NormalizedTime = time;
        clip.Pose(time);
        while (play == playCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
            clip.Events[nextEvent++].Action();
        return play == playCount;
    }

    private AnimationClip? Find(string state)
    {
        foreach (AnimationClip clip in clips)
        {
            if (clip.Name == state)
                return clip;
        }

        return null;
    }
}
