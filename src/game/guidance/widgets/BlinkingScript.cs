namespace Falvin.Game;

/// <summary>Plays a clip of its object's animator again and again.</summary>
public sealed class BlinkingScript : Component
{
    public AnimationClip anim = null!;

    /// <summary>Seconds before the first time.</summary>
    public float pauseTime;

    /// <summary>Seconds from each time to the next.</summary>
    public float waitTime;

    private float nextTime;

    protected override void OnStart() => nextTime = Time.Now + pauseTime;

    protected override void OnUpdate()
    {
        if (Time.Now < nextTime)
            return;
        nextTime = Time.Now + waitTime;
        Owner.Require<Animator>().Play(anim.Name);
    }
}
