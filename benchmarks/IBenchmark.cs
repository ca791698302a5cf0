namespace Falvin.Benchmarks;

/// <summary>A measurement. Every class that implements this is found and run; nothing needs to list it.</summary>
internal interface IBenchmark
{
    /// <summary>What ./bench selects it by. Its rows' names begin with this.</summary>
    string Name { get; }

    IEnumerable<(string Name, double Value)> Run();
}
