namespace Falvin.Engine;

/// <summary>Names for layer numbers. Layer 0 is "Default".</summary>
public static class LayerNames
{
    private static readonly Dictionary<string, int> Numbers = new() { ["Default"] = 0 };

    public static void Define(string name, int layer) => Numbers[name] = layer;

    /// <summary>-1 for a name that names no layer.</summary>
    public static int NumberOf(string name) => Numbers.GetValueOrDefault(name, -1);
}
