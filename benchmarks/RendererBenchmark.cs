namespace Falvin.Benchmarks;

/// <summary>What the other rows ran on. The software renderer draws on as many threads as it is told to, else one a core.</summary>
internal sealed class RendererBenchmark : IBenchmark
{
    public string Name => "renderer";

    public IEnumerable<(string, double)> Run()
    {
        int threads = int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out int told) ? told : Environment.ProcessorCount;
        return [("renderer-threads", threads)];
    }
}
