namespace Falvin.Engine;

/// <summary>Where the engine's time comes from. <see cref="Now"/> and <see cref="Sleep"/> are safe from any thread.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made.</summary>
    double Now { get; }

    /// <summary>Blocks the calling thread until the clock has moved on by that much.</summary>
    void Sleep(TimeSpan duration);

    /// <summary>Called as each frame begins.</summary>
    void BeginFrame();
}
