namespace Falvin.Engine;

/// <summary>Landmarks in the order of drawing. Lower queues come first; beyond <see cref="LastOpaque"/>, far things come first.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
