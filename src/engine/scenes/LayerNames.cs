namespace Falvin.Engine;

/// <summary>Names for layer numbers. The first three have theirs from the start.</summary>
public static class LayerNames
{
    private static readonly Dictionary<string, int> Numbers = new() { ["Default"] = 0, ["TransparentFX"] = 1, ["Ignore Raycast"] = 2 };

    public static void Define(string name, int layer) => Numbers[name] = layer;

    /// <summary>-1 for a name that names no layer.</summary>
    public static int NumberOf(string name) => Numbers.GetValueOrDefault(name, -1);
}
