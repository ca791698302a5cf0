namespace Falvin.Engine;

/// <summary>The name of a shader property, looked up once. A string converts to it wherever one is asked for.</summary>
public readonly record struct PropertyId
{
    private static readonly Dictionary<string, int> Numbers = new(StringComparer.Ordinal);

    private readonly int number;

    public PropertyId(string name)
    {
        lock (Numbers)
        {
            if (!Numbers.TryGetValue(name, out number))
                Numbers[name] = number = Numbers.Count + 1;
        }
    }

    /// <summary>Above 0, and the same for the same name throughout a run.</summary>
    public int Number => number;

    public static implicit operator PropertyId(string name) => new(name);
}
