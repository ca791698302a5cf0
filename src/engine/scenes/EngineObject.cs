namespace Falvin.Engine;

/// <summary>Something whose life the engine ends: a scene object or a component.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    /// <summary>Destroys this inside the call.</summary>
    public abstract void DestroyNow();
}
