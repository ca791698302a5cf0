namespace Falvin.Engine;

/// <summary>Where the application's sound goes, and from where placed sounds are heard.</summary>
public static class SoundOutput
{
    /// <summary>The ears. Without any, placed sounds are heard as if they had no place.</summary>
    public static SceneObject? Listener
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>Null plays silently.</summary>
    internal static ISoundDevice? Device { get; set; }
}
