namespace Falvin.Engine;

public static class Liveness
{
    /// <summary>The object, or null once it is destroyed. Read long-lived references, above all static ones, through this.</summary>
    public static T? IfAlive<T>(this T? target) where T : EngineObject => target is { IsDestroyed: false } ? target : null;
}
