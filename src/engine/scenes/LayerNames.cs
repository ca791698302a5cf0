namespace Falvin.Engine;

/// <summary>The names of the layers that have one: the first three.</summary>
public static class LayerNames
{
    private static readonly Dictionary<string, int> Numbers = new() { ["Default"] = 0, ["TransparentFX"] = 1, ["Ignore Raycast"] = 2 };

    /// <summary>-1 for a name that names no layer.</summary>
    public static int NumberOf(string name) => Numbers.GetValueOrDefault(name, -1);
}
